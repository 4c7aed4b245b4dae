using Longshot.Playtest.Bot;

namespace Longshot.Playtest.Shots;

/// <summary>Frame strips of one unit of a real level, from close by: at ease, alarmed, fighting and dying.</summary>
internal sealed class FightShots : IShotSet
{
    private static readonly Dictionary<string, (string Level, Func<EnemyUnit, bool> Subject)> Scenes = new()
    {
        ["fight-boss"] = ("forest/10", unit => unit.UnitObject.Type == EnumEnemyType.BOSS),
        ["fight-helmet"] = ("forest/05", unit => unit.GetComponent<DressesAC>() is not null),
        ["fight-kneeling"] = ("forest/05", unit => unit.Name.Contains("ledge")),
        ["fight-carrier"] = ("forest/06", unit => unit.UnitObject.Type == EnumEnemyType.CASE),
    };

    public IEnumerable<string> Sittings => Scenes.Keys;

    public void Take(string sitting, ShotStudio studio)
    {
        LevelLauncher.Start(studio, Scenes[sitting].Level);
        var player = GameContext.Instance.LevelEntityService.GetPlayer()!;
        var unit = SceneManager.FindAll<EnemyUnit>().First(Scenes[sitting].Subject);
        studio.RunUntil(() => unit.IsActivated);
        UI.DisappearAllWindows();
        var camera = new GameObject("Observer").Add(new VirtualCamera { Priority = 100, FieldOfView = 55f }).Transform;
        var frame = 0;

        Strip(4, 1.3f);
        EventBus.Fire(new GameUnitShootEvent(player));
        Strip(8, 0.35f);
        Strip(12, 0.5f);
        Shoot("Chest", 0.5f);
        Strip(2, 0.15f);
        while (unit.IsAlive)
        {
            Shoot("Head", 100f);
        }

        Strip(6, 0.25f);

        void Strip(int count, float seconds)
        {
            for (var i = 0; i < count; i++)
            {
                studio.Run(seconds);
                var feet = unit.Transform.Position;
                var toPlayer = (player.Transform.Position - feet).Flat.Normalized;
                camera.Position = feet + Quaternion.Euler(0f, 50f, 0f) * toPlayer * 5f + Vector3.Up * 3f;
                camera.LookAt(feet + Vector3.Up * 1.2f);
                studio.Step(2);
                studio.Save($"{frame++:00}");
            }
        }

        void Shoot(string part, float amount)
        {
            var collider = unit.HitReactionHelper.GetColliderFromEffector(part)!;
            var force = (unit.Transform.Position - player.Transform.Position).Normalized * 50f;
            unit.DamageResolver.ResolveDamage(new DamageResolveData(
                unit.Consumer, player.GameObject, new DamageData { Amount = amount, Collider = collider, Point = collider.Bounds.Center, Force = force }));
        }
    }
}
