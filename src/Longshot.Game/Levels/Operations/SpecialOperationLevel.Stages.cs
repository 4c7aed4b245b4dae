namespace Game.Scripts.LevelLogic;

public sealed partial class SpecialOperationLevel
{
    /// <param name="Position">The number of the level's "Spawn" object at which the enemy appears.</param>
    /// <param name="ShootPoint">The number of the "ShootPoint" object that it runs to.</param>
    public sealed record SpecialOperationWaveEnemyData(int Position, int ShootPoint);

    public sealed record SpecialOperationWaveData(List<SpecialOperationWaveEnemyData> Enemies);

    /// <summary>The waves fought from one combat point. A revive plays the wave that the defeat cut short again, with its own enemies.
    /// </summary>
    public sealed record SpecialOperationStage(int Index, List<SpecialOperationWaveData> OperationWaveEnemyData) : ILevelStage
    {
        private readonly List<EnemyUnit> _enemies = [];

        public int WavesDone { get; private set; }

        public bool IsComplete => WavesDone == OperationWaveEnemyData.Count;

        public IEnumerator Logic()
        {
            var player = Root.PlayerUnit;
            var level = GameContext.Instance.Level;
            foreach (var wave in OperationWaveEnemyData.Skip(WavesDone))
            {
                TagService.Ensure<LockBrainTag>(player.GameObject);
                player.WeaponController.WeaponClip.SetCurrent(player.WeaponController.WeaponClip.Max);
                yield return player.StartRoutine(player.MoveToCombatPoint(Root.PathHolder.GetPathPoint(Index)!));
                player.SetState(PlayerState.START);
                player.WeaponController.SetWeaponState(WeaponState.AIM);
                TagService.Del<LockBrainTag>(player.GameObject);

                IncreaceWaveIndex();
                if (_enemies.Count == 0)
                {
                    _enemies.AddRange(wave.Enemies.ConvertAll(CREATE_ENEMY));
                }

                // A wave that falls together with the player must not stand the player up for the next one.
                yield return Wait.While(() => level.IsEnded || !player.IsAlive || _enemies.Exists(static enemy => enemy.IsAlive));
                _enemies.Clear();
                WavesDone++;
                OnWaveComplete();
            }
        }

        /// <summary>Those of the wave under way who still live go back to where they came in, to fight it again.</summary>
        public void Rewind() => _enemies.ForEach(enemy => enemy.Rewind());
    }
}
