namespace Game.Scripts.LevelLogic;

public sealed partial class SpecialOperationLevel
{
    /// <param name="Position">The number of the level's "Spawn" object at which the enemy appears.</param>
    /// <param name="ShootPoint">The number of the "ShootPoint" object that it runs to.</param>
    public sealed record SpecialOperationWaveEnemyData(int Position, int ShootPoint);

    public sealed record SpecialOperationWaveData(List<SpecialOperationWaveEnemyData> Enemies);

    /// <summary>The waves fought from one combat point.</summary>
    public sealed record SpecialOperationStage(int Index, List<SpecialOperationWaveData> OperationWaveEnemyData) : ILevelStage
    {
        /// <summary>A mission is never resumed, so every run starts at its first stage.</summary>
        public bool IsComplete => false;

        public IEnumerator Logic()
        {
            var player = Root.PlayerUnit;
            var level = GameContext.Instance.Level;
            foreach (var wave in OperationWaveEnemyData)
            {
                TagService.Ensure<LockBrainTag>(player.GameObject);
                player.WeaponController.WeaponClip.SetCurrent(player.WeaponController.WeaponClip.Max);
                yield return player.StartRoutine(player.MoveToCombatPoint(Root.PathHolder.GetPathPoint(Index)!));
                player.SetState(PlayerState.START);
                player.WeaponController.SetWeaponState(WeaponState.AIM);
                TagService.Del<LockBrainTag>(player.GameObject);

                IncreaceWaveIndex();
                var enemies = wave.Enemies.ConvertAll(CREATE_ENEMY);

                // A wave that falls together with the player must not stand the player up for the next one.
                yield return Wait.While(() => level.IsEnded || !player.IsAlive || enemies.Exists(static enemy => enemy.IsAlive));
                OnWaveComplete();
            }
        }
    }
}
