/*
 * Places the player and the units of each stage, then gives the units their orders. PlaceAll works
 * in two passes: the first stands everybody up through Place, the second runs the stored orders.
 * Place is also the way in for crews, pilots and hostages, and enters each of them in the level,
 * the stage and, if hostile, the goals. Models and glances are dealt out by the length of
 * level.Units, so the order of placing shows in the result. StagesOf decides how many stages a
 * unit takes part in, both for goals and for covers.
 */
using Longshot.Content.Scenes;
using Longshot.Content.Templates;

namespace Longshot.Content.Levels;

/// <summary>Turns the units of a level file into people who stand in its template.</summary>
internal static class UnitPlacer
{
    /// <summary>From the player; well within the reach of the vest.</summary>
    private const float BlastMetres = 2.2f;

    /// <summary>How far idlers are turned from the player, in turn, so that they do not all stare at him.</summary>
    private static readonly float[] GlanceDegrees = [28f, -36f, 14f, -20f];

    /// <summary>Far enough aside that a raised hand does not cover the kidnapper's head.</summary>
    private static readonly Vector3 HostageOffset = new(-0.58f, 0f, 0.45f);

    public static PlayerUnit PlacePlayer(LevelDraft level)
    {
        var player = UnitTemplates.Player(level.Root.Transform);
        player.Transform.SetPose(level.Start.Position, level.Start.Rotation);
        player.GameObject.Add(new GetPlayerAimPoint { _aimPoint = player.Transform.FindDeep(PlayerUnit.ShooterNode)! });
        return player;
    }

    public static void PlaceAll(LevelDraft level)
    {
        // Each order keeps the entry's position in the file, so that a mistake in the second pass
        // still names the right unit.
        List<(string Where, Action Give)> orders = [];
        foreach (var stage in level.Stages)
        {
            foreach (var (index, file) in stage.File.Units.Index())
            {
                level.Where = $"stage {stage.Index + 1}, unit {index + 1}";
                var start = StartOf(stage, file);
                var unit = Place(stage, file, Standing(stage, file, start));
                orders.Add((level.Where, () => GiveOrders(stage, unit, file, start)));
            }
        }

        // Afterwards, since a script may wait for a unit that is listed further down.
        foreach (var (where, give) in orders)
        {
            level.Where = where;
            give();
        }
    }

    /// <summary>Stands a unit somewhere, without orders, and lists it everywhere. A hostile joins the goal of his last stage.</summary>
    public static EnemyUnit Place(StageDraft stage, UnitFile file, Place at)
    {
        var level = stage.Level;
        // The model is chosen before the unit is added to level.Units below, so the count is the
        // number of units before him.
        var unit = UnitTemplates.Enemy(stage.Transform, Casting.TypeOf(file.Role), file.Model ?? Casting.ModelOf(file.Role, level));
        unit.Name = file.Name ?? $"{file.Role} at {at.Name}";
        unit.Transform.SetPose(at.Position, at.Rotation);
        unit.UnitObject._targetStage = stage.Index;
        level.Name(file.Name, unit);
        level.Units.Add(unit);
        stage.Add(unit.UnitObject);
        Equip(unit, file, level);
        // Hostages and others outside the hostile party add nothing to a stage's goals.
        if (unit.UnitObject.Party == EnumParty.GROUP_BAD)
        {
            JoinGoals(StagesOf(stage, file), unit);
        }

        return unit;
    }

    /// <summary>
    /// Without 'at' he starts at the first place of his patrol, else of his path, else of his
    /// covers.
    /// </summary>
    private static Place StartOf(StageDraft stage, UnitFile file) => file.At is { } at
        ? stage.Place(at)
        : stage.Path([.. file.Patrol, .. file.Path, .. file.Covers]).FirstOrDefault()
            ?? throw stage.Level.Mistake("The key 'at' is missing.");

    private static Place Standing(StageDraft stage, UnitFile file, Place start)
    {
        if (start.Footing == Footing.None)
        {
            throw stage.Level.Mistake($"Nobody can stand at '{start.Name}': it is in the air.");
        }

        // He stands at the exposed spot, and the cover is cleared so that the new place is not
        // taken for one behind cover.
        var place = start with { Position = start.ExposedPosition, Cover = CoverKind.None };
        // With two units placed before him he is turned 14 degrees off the player; after four, the
        // list starts again at 28. Kidnappers and bosses look straight at the player, and a
        // 'facing' in the entry overrules the glance.
        var glance = file.Role is Role.Kidnapper or Role.Boss ? 0f : GlanceDegrees[stage.Level.Units.Count % GlanceDegrees.Length];
        return file.Facing is { } facing
            ? place.Facing(stage.Place(facing).Position)
            : place with { Yaw = place.YawTowards(stage.Vantage.Position) + glance };
    }

    private static void Equip(EnemyUnit unit, UnitFile file, LevelDraft level)
    {
        var weapon = Casting.AliasOf(Casting.WeaponOf(file));
        // The alias is null for NONE and for a weapon that has no asset name in Casting.
        if (weapon is null && file.Role is Role.Guard or Role.Runner or Role.Kamikaze or Role.Boss)
        {
            throw level.Mistake("Whoever fights needs a weapon.");
        }

        unit.UnitObject.SetWeaponAlias(weapon);
        if (file.Wears.Count > 0)
        {
            unit.GameObject.GetOrCreate<DressesAC>()._dresses = file.Wears.ConvertAll(Casting.AliasOf);
        }

        if (file.Health is { } health)
        {
            unit.GameObject.Add(new UnitObjectHealthOverride { health = health });
        }

        if (file.Alert)
        {
            unit.GameObject.Add(new UnitMovingAtStartTagAuthoringComponent());
        }
    }

    private static List<StageDraft> StagesOf(StageDraft first, UnitFile file)
    {
        // Takes the larger of the two, so listing three covers is enough to make a boss last three
        // stages.
        var count = Math.Max(file.Covers.Count, file.Lasts);
        return count > 1 && file.Role != Role.Boss ? throw first.Level.Mistake("Only a boss lasts for more than one stage.")
            : count < 1 || first.Index + count > first.Level.Stages.Count
                ? throw first.Level.Mistake($"There are not {count} stages for him.")
            : first.Level.Stages.GetRange(first.Index, count);
    }

    private static void JoinGoals(List<StageDraft> stages, EnemyUnit unit)
    {
        foreach (var (index, stage) in stages[..^1].Index())
        {
            // Each stage but the last ends at an equal share of his health: over three stages, at
            // about 67 and then 33 percent. A stage with BossHits counts hits instead.
            var percentLeft = 100f - 100f * (index + 1) / stages.Count;
            stage.AddGoal<LevelStageGoal>(stage.File.BossHits is { } hits
                ? new LevelStageGoalHitEnemyCount { enemies = [unit], hitsCount = hits }
                : new LevelStageGoalDamageEnemyToHealthPercent { enemyUnit = unit, healthPercent = percentLeft });
        }

        // His first stage already has him from Place; each later one gets a target component of
        // its own.
        foreach (var stage in stages[1..])
        {
            stage.Add(unit.GameObject.Add(new TargetLevelStageAC { _targetWave = stage.Index }));
        }

        // In his last stage he counts as an ordinary hostile. For a unit of one stage both loops
        // are empty and this is all that happens.
        stages[^1].Hostiles.Add(unit);
    }

    private static void GiveOrders(StageDraft stage, EnemyUnit unit, UnitFile file, Place start)
    {
        // Read back from the unit, so it includes the exposed position and the glance that
        // Standing worked out. 'start' still holds the cover.
        var standing = start with { Position = unit.Transform.Position, Yaw = unit.Transform.EulerAngles.Y, Cover = CoverKind.None };
        var path = stage.Path(file.Path);
        if (path.Count > 0)
        {
            unit.UnitObject._pathPointsContainer = stage.PathNode($"{unit.Name} path", path);
        }

        switch (file.Role)
        {
            case Role.Kidnapper:
                // The offset turns with the kidnapper, which puts the hostage in front of him and
                // to his left. As this runs in the second pass, hostages come after all listed
                // units in level.Units.
                var held = standing with { Position = standing.Position + standing.Rotation * HostageOffset };
                Place(stage, new UnitFile { Role = Role.Hostage }, held);
                stage.WatchPerson(standing);
                break;
            // Must come before the general carrier case, which takes the first two points of the
            // path.
            case Role.Carrier when path.Count < 2:
                throw stage.Level.Mistake("A carrier needs a 'path'.");
            case Role.Carrier:
                stage.WatchWay([standing, .. path], mustBeSeen: false);
                // The whole way is reported as optional; the first two points are then reported
                // again as ones that must be seen.
                path[..2].ForEach(place => stage.WatchPerson(place));
                break;
            case Role.Teammate:
                Orders.Script(stage, unit, file, standing);
                break;
            case Role.Guard or Role.Runner or Role.Kamikaze or Role.Boss:
                Arm(stage, unit, file, start, standing, path);
                break;
        }
    }

    private static void Arm(StageDraft stage, EnemyUnit unit, UnitFile file, Place start, Place standing, List<Place> path)
    {
        var patrol = stage.Path(file.Patrol);
        // A unit with a path walks it instead of idling, so he gets no idle points.
        if (path.Count == 0)
        {
            Orders.Idle(stage, unit, file, patrol.Count > 0 ? patrol : [standing]);
        }

        // A looping patrol also walks from its last point back to its first. From S with patrol A,
        // B the beat is S, A, B, A; in ping-pong or sequence mode it is S, A, B.
        var loops = patrol.Count > 1 && file.Mode is not (EnemyMovePathType.PingPong or EnemyMovePathType.Sequence);
        List<Place> beat = [standing, .. patrol, .. patrol.Take(loops ? 1 : 0), .. path];
        var stages = StagesOf(stage, file);
        if (file.Role == Role.Kamikaze)
        {
            // A point 2.2 metres from the player on the line to where the kamikaze starts,
            // measured flat.
            var ahead = stage.Vantage.Position + (standing.Position - stage.Vantage.Position).Flat.Normalized * BlastMetres;
            var end = file.Cover is { } cover ? stage.Place(cover) : stage.Vantage with { Position = OnGround(stage, ahead) };
            unit.UnitObject._combatPoint = stage.Node($"{unit.Name} goal", end).Transform;
            stage.WatchWay(beat, mustBeSeen: !file.Alert);
            stage.WatchCharge(beat[^1], end);
        }
        else if (CoversOf(stages, file, start, roams: beat.Count > 1) is { Count: > 0 } covers)
        {
            // Pairs each stage with the cover he uses in it, since a cover's angles depend on that
            // stage's vantage.
            Orders.TakeCover(unit, file, stages.Zip(covers));
            stage.WatchWay(beat, mustBeSeen: false);
            // He goes to his covers from the end of his beat, so the way there must be walkable
            // too.
            stage.Walk([beat[^1], .. covers]);
            foreach (var (during, cover) in stages.Zip(covers))
            {
                during.WatchPerson(cover, kneels: file.Kneels);
            }
        }
        else
        {
            // With no cover to be shot at, he must be in sight along the whole beat, in each of
            // his stages.
            stages.ForEach(during => during.WatchWay(beat, mustBeSeen: true));
        }

        if (!file.Alert)
        {
            // Alert units are left out, as they do not wait for an alarm.
            stage.Idlers[unit] = beat;
        }
    }

    /// <summary>
    /// If the player does not stand on the ground, the given point is dropped and the vantage
    /// itself becomes the goal.
    /// </summary>
    private static Vector3 OnGround(StageDraft stage, Vector3 point) =>
        stage.Vantage.Footing == Footing.Ground ? point with { Y = stage.Level.Location.GroundHeight(point) } : stage.Vantage.Position;

    /// <summary>
    /// The order of the cases matters: a boss takes cover from 'covers' alone, so his case precedes
    /// the single 'cover'. A unit with neither uses his start as cover, unless he has a patrol or
    /// path that takes him away from it.
    /// </summary>
    private static List<Place> CoversOf(List<StageDraft> stages, UnitFile file, Place start, bool roams) => file switch
    {
        { Covers.Count: > 0 } => [.. stages.Zip(file.Covers, (stage, cover) => stage.Place(cover))],
        { Role: Role.Boss } => [],
        { Cover: { } cover } => [stages[0].Place(cover)],
        _ => roams ? [] : [start],
    };
}
