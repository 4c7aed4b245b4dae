/*
 * Turns the orders in a unit's entry into components and marker nodes. Idle and TakeCover each
 * append a container of points to the unit, the first for calm times and the second for combat.
 * Script instead builds a list of actions that run on markers, and reports the resulting way to
 * the stage. CombatPoint and GesturesOf translate covers and gestures into the settings that those
 * points carry.
 */
using Longshot.Content.Scenes;
using Pistol = Game.Scripts.Gameplay.Animations.UnitWithPistolAnimationID;
using Rifle = Game.Scripts.Gameplay.Animations.UnitWithRiffleAnimationID;

namespace Longshot.Content.Levels;

/// <summary>Gives a placed unit its patrol, its covers or its script.</summary>
internal static class Orders
{
    private const float LookSeconds = 0.6f;

    /// <summary>
    /// Talk has no entry, so GesturesOf must deal with it before it looks anything up here.
    /// </summary>
    private static readonly Dictionary<Gesture, (Pistol[] Pistol, Rifle[] Rifle)> Actions = new()
    {
        [Gesture.Look] = ([Pistol.Pistol_looking_1, Pistol.Pistol_looking_2], [Rifle.Rifle_looking_1, Rifle.Rifle_looking_2]),
        [Gesture.Yawn] = ([Pistol.Dwarf_yawn], [Rifle.Dwarf_yawn]),
        [Gesture.Swat] = ([Pistol.Dwarf_bee], [Rifle.Dwarf_bee]),
        [Gesture.Fidget] = ([Pistol.Pistol_legs, Pistol.Pistol_watch], [Rifle.Rifle_shoe]),
        [Gesture.Stand] = ([Pistol.Pistol_standing], [Rifle.Rifle_standing_1, Rifle.Rifle_standing_2]),
        [Gesture.Sit] = ([Pistol.Pistol_sit], [Rifle.Rifle_sit]),
    };

    /// <summary>With one point he idles where he stands.</summary>
    public static void Idle(StageDraft stage, EnemyUnit unit, UnitFile file, List<Place> points)
    {
        // The entry's mode wins. Otherwise several points make a loop, and a single one keeps him
        // in place.
        var container = unit.GameObject.Add(new EnemyIdleMovingPointsContainer
        {
            movePathType = file.Mode ?? (points.Count > 1 ? EnemyMovePathType.Loop : EnemyMovePathType.WithoutMove),
        });
        foreach (var place in points)
        {
            var node = stage.Node($"{unit.Name} idle point", place);
            // Each point carries its own copy of the gestures, on the same node as the point.
            node.Add(GesturesOf(file, stage.Level));
            container.Points.Add(node.Add(new EnemyIdleMovingPoint
            {
                idleMovingPointType = points.Count > 1 ? IdleMovingPointType.Guard : IdleMovingPointType.Idle,
                duration = file.Pause,
                lookOnTheAngle = true,
                randomRotationInsideAngle = true,
            }));
        }

        unit.pointsContainers.Add(container);
    }

    /// <param name="covers">Each with the stage from which he is shot at there.</param>
    public static void TakeCover(EnemyUnit unit, UnitFile file, IEnumerable<(StageDraft Stage, Place Cover)> covers) =>
        unit.pointsContainers.Add(unit.GameObject.Add(new EnemyCombatPointsContainer
        {
            Points = [.. covers.Select(use => CombatPoint(use.Stage, $"{unit.Name} cover", use.Cover, file.Kneels))],
        }));

    /// <summary>Call once every unit has its name.</summary>
    public static void Script(StageDraft stage, EnemyUnit unit, UnitFile file, Place start)
    {
        List<ScriptableAction> actions = [];
        // Collects the start and the places of each move, so that the whole walk can be reported
        // in one go at the end.
        List<Place> way = [start];
        foreach (var step in file.Script)
        {
            // WaitForShot is a plain flag, so it is turned into null or something to be counted
            // like the rest. A step with both 'move' and 'wait' counts two and is refused, as is
            // an empty one.
            object?[] keys = [step.Move, step.Look, step.Wait, step.WaitFor, step.WaitForShot ? step : null];
            if (keys.Count(key => key is not null) != 1)
            {
                throw stage.Level.Mistake("A step of a script has one of: move, look, wait, waitFor, waitForShot.");
            }

            if (step.Move is { } move)
            {
                var places = stage.Path(move);
                way.AddRange(places);
                // One move can name several places; each becomes an action of its own at the same
                // speed.
                actions.AddRange(places.Select(place => Action(EnumScriptableAction.MOVE, Marker(place), step.Speed)));
                continue;
            }

            // Named finds the awaited unit by name, so that unit must already be placed. The last
            // arm can only be WaitForShot, because the count above has ruled out the rest.
            actions.Add(step switch
            {
                { Look: { } look } => Action(EnumScriptableAction.LOOK_AT, Marker(stage.Place(look)), LookSeconds),
                { Wait: { } seconds } => Action(EnumScriptableAction.WAIT_TIME, null, seconds),
                { WaitFor: { } name } => Action(EnumScriptableAction.WAIT_UNIT_ALIVE, stage.Level.Named<EnemyUnit>(name).Transform),
                _ => Action(EnumScriptableAction.PLAYER_SHOOT, null),
            });
        }

        stage.Walk(way);
        unit.GameObject.Add(new ScriptableActionsAC { _actions = [.. actions] });

        Transform Marker(Place place) => stage.Node($"{unit.Name} mark", place).Transform;

        static ScriptableAction Action(EnumScriptableAction type, Transform? target, float number = 0f) =>
            new() { Type = type, Target = target, Number = number };
    }

    public static EnemyCombatPoint CombatPoint(StageDraft stage, string name, Place cover, bool kneels)
    {
        // In the open he stands, or sits if he kneels. Low cover makes him sit whatever the entry
        // says, and peek out from there.
        if (cover.Cover is CoverKind.None or CoverKind.Low)
        {
            return stage.Node(name, cover).Add(new EnemyCombatPoint
            {
                combatPointType = cover.Cover == CoverKind.Low ? CombatPointType.PeekOut : CombatPointType.Default,
                pointPositionType = kneels || cover.Cover == CoverKind.Low ? CombatPointPositionType.Sit : CombatPointPositionType.Stand,
            });
        }

        // He waits with his back to the wall, so its left is his right, and his half turn ends facing the player.
        var turnsRight = cover.Cover == CoverKind.WallPeekLeft;
        // The angle from the cover's facing to the player, measured flat so that a difference in
        // height does not count. If the player is 20 degrees to its right, the offset is -20 for a
        // left peek and 20 for a right one.
        var toPlayer = Vector3.SignedAngle(cover.Rotation * Vector3.Forward, (stage.Vantage.Position - cover.Position).Flat, Vector3.Up);
        return stage.Node(name, cover with { Yaw = cover.Yaw + 180f }).Add(new EnemyCombatPoint
        {
            combatPointType = CombatPointType.PeekOut,
            _isTurnRight = turnsRight,
            _offsetPoint = new Vector2(Spot.PeekStep, 0f),
            _angleOffset = turnsRight ? -toPlayer : toPlayer,
        });
    }

    private static UnitAnimationSetBase GesturesOf(UnitFile file, LevelDraft level)
    {
        // Talking uses an animation set of another type, and a point gets one set, so it cannot be
        // mixed with other gestures.
        if (file.Idle.Contains(Gesture.Talk))
        {
            return file.Idle.Count == 1
                ? new UnitDialogAnimationSet { _animtionList = Enum.GetValues<UnitDialogAnimationID>() }
                : throw level.Mistake("'talk' goes with no other gesture.");
        }

        // An entry without gestures looks around.
        var actions = file.Idle.DefaultIfEmpty(Gesture.Look).Select(gesture => Actions[gesture]);
        // Whoever does not carry a pistol gets the rifle set, the unarmed included. With a pistol,
        // look and yawn together make a list of three animations.
        return Casting.WeaponOf(file) == EnumItemType.PISTOL
            ? new UnitWithPistolAnimationSet { _animationList = [.. actions.SelectMany(action => action.Pistol)] }
            : new UnitWithRiffleAnimationSet { _animationList = [.. actions.SelectMany(action => action.Rifle)] };
    }
}
