/*
 * Films one unit of a real level as numbered frames, with hits dealt in code rather than aimed by
 * the bot. A sitting's name picks a level, a stage and a test that finds the unit; the stages
 * before are cleared by killing their active enemies. The camera then keeps to the player's side
 * of the unit while it is left alone, hears of a shot, takes a light hit and is killed. Strip
 * places the camera and saves, and Shoot delivers the damage for both the clearing and the scene.
 */
using Longshot.Playtest.Bot;

namespace Longshot.Playtest.Shots;

/// <summary>Frame strips of one unit of a real level, from close by: at ease, alarmed, fighting and dying.</summary>
internal sealed class FightShots : IShotSet
{
    private const float Lethal = 1000f;

    /// <summary>
    /// The test runs over the units present when the level has just started, before stages are
    /// skipped, and the first match is taken. A unit that matches nothing then makes First throw,
    /// even if it would appear in a later stage.
    /// </summary>
    private static readonly Dictionary<string, (string Level, int Stage, Func<GameUnit, bool> Subject)> Scenes = new()
    {
        ["unit-boss"] = ("forest/10", 1, unit => Is(unit, EnemyType.Boss)),
        ["unit-helmet"] = ("forest/05", 0, unit => unit.GetComponent<DressesAC>() is not null),
        ["unit-kneeling"] = ("forest/05", 0, unit => unit.GetComponent<EnemyCombatPointsContainer>()?.Points is
            [{ CombatPointType: CombatPointType.Default, PointPositionType: CombatPointPositionType.Sit }]),
        ["unit-kamikaze"] = ("forest/05", 1, unit => Is(unit, EnemyType.Kamikadze)),
        ["unit-kidnapper"] = ("forest/03", 1, unit => Is(unit, EnemyType.Kidnapper)),
        ["unit-carrier"] = ("forest/06", 0, unit => Is(unit, EnemyType.WithKeys)),
        ["unit-player"] = ("forest/05", 0, unit => unit is PlayerUnit),
    };

    public IEnumerable<string> Sittings => Scenes.Keys;

    public void Take(string sitting, ShotStudio studio)
    {
        var (level, stage, subject) = Scenes[sitting];
        LevelLauncher.Start(studio, level);
        var player = GameContext.Instance.LevelEntityService.GetPlayer()!;
        var unit = SceneManager.FindAll<GameUnit>().First(subject);
        SkipTo(stage, studio, player);
        var camera = new GameObject("Observer").Add(new VirtualCamera { Priority = 100, FieldOfView = 55f }).Transform;
        // The flat direction from the unit to the player, used both to place the camera and,
        // negated, to push hits away from the player. For the player that difference would be
        // zero, so its own forward direction stands in.
        var front = unit == player ? player.Transform.Forward : (player.Transform.Position - unit.Transform.Position).Flat.Normalized;
        var frame = 0;

        Strip(4, 1.3f);
        EventBus.Fire(new GameUnitShootEvent(player));
        Strip(20, 0.4f);
        Shoot(unit, "Chest", 0.5f, -front);
        Strip(2, 0.15f);
        // No frame runs between these hits, so the loop ends only because resolving the damage
        // changes IsAlive at once.
        while (unit.IsAlive)
        {
            Shoot(unit, "Head", Lethal, -front);
        }

        Strip(6, 0.25f);

        void Strip(int count, float seconds)
        {
            for (var i = 0; i < count; i++)
            {
                studio.Run(seconds);
                UI.DisappearAllWindows();
                // Worked out anew for each frame, after the game has run, because the unit may
                // have moved. The two steps that follow let the new view be drawn before it is
                // saved.
                camera.Position = unit.Transform.Position + Quaternion.Euler(0f, 35f, 0f) * front * 5f + Vector3.Up * 3f;
                camera.LookAt(unit.Transform.Position + Vector3.Up * 1.2f);
                studio.Step(2);
                // The count runs on through the strips, so 4, 20, 2 and 6 frames give files 00 to
                // 31 in order.
                studio.Save($"{frame++:00}");
            }
        }
    }

    private static bool Is(GameUnit unit, EnemyType role) => unit.UnitObject.Proto.EnemyType == role;

    private static void SkipTo(int stage, ShotStudio studio, PlayerUnit player)
    {
        var level = ServiceLocator.Global.GetTyped<CurrentLevelService>();
        // Stage 0 skips the loop. Otherwise enemies that are active and hostile are killed every
        // two seconds until the stage is reached or the level ends.
        while (level.CurrentStageIndex < stage && !GameContext.Instance.Level.IsEnded)
        {
            SceneManager.FindAll<EnemyUnit>().Where(enemy => enemy is { IsActivated: true, IsHostile: true })
                .ForEach(enemy => Shoot(enemy, "Chest", Lethal, Vector3.Forward));
            studio.Run(2f);
        }

        studio.RunUntil(() => player is { MovingToPoint: false, ChangingWeapon: false });
    }

    private static void Shoot(GameUnit unit, string part, float amount, Vector3 direction)
    {
        var collider = unit.HitReactionHelper.GetColliderFromEffector(part)!;
        var hit = new DamageData { Amount = amount, Collider = collider, Point = collider.Bounds.Center, Force = direction * 50f };
        unit.DamageResolver.ResolveDamage(new DamageResolveData(unit.Consumer, null, hit));
    }
}
