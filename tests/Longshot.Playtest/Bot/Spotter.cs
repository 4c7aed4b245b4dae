namespace Longshot.Playtest.Bot;

/// <summary>A part of something worth shooting that can be seen from the player's place.</summary>
/// <param name="Owner">The unit or the staged object.</param>
internal sealed record Mark(Component Owner, Collider Part, Vector3 Offset)
{
    public Vector3 Point => Part.Bounds.Center + Offset;

    /// <summary>The point is just beside the owner, where the sights fire and the bullet flies past: a shot that hurts nobody.</summary>
    public bool Misses { get; init; }

    public bool IsAlive => Owner.Exists() && Owner is GameUnit { IsAlive: true } or StagedObject { IsAlive: true, IsWrecked: false };
}

/// <summary>The bot's eyes and judgement. It only reads the scene.</summary>
internal sealed class Spotter(LevelRoot level)
{
    private const float RangeMetres = 100f;
    private const float FriendMarginMetres = 0.04f;
    private const float BlastReachMetres = 2.5f;
    private const float SafeFromBlastMetres = 9f;

    /// <summary>Clear of a man's chest, and well inside the box with which the sights widen him.</summary>
    private const float BesideMetres = 0.6f;

    private readonly Transform _sights = level.PlayerUnit.Transform.FindDeep("ShootPoint")!;

    public Vector3 Eye => _sights.Position;

    public Vector3 Forward => _sights.Forward;

    /// <summary>Whether the sights can turn to the point within the view of the stage, where a hostile always is.</summary>
    public bool IsWithinView(Vector3 point)
    {
        var player = level.PlayerUnit;
        var stage = ServiceLocator.Global.GetTyped<CurrentLevelService>().CurrentStageIndex;
        if (level.PathHolder.GetPathPoint(stage)?.ViewLimitsAc is not { } limits)
        {
            return true;
        }

        // A turn to the right is a negative horizontal angle, and one downwards a positive vertical angle.
        var line = Quaternion.Inverse(player.GetTargetRotation(player.AimPoint)) * (point - Eye);
        var (across, down) = (-MathF.Atan2(line.X, line.Z) * Maths.RadToDeg, MathF.Atan2(-line.Y, line.Flat.Length()) * Maths.RadToDeg);
        return across >= limits.MaxHorizontalAngle.X && across <= limits.MaxHorizontalAngle.Y
            && down >= limits.MaxVerticalAngle.X && down <= limits.MaxVerticalAngle.Y;
    }

    /// <summary>What a bullet fired now would hit.</summary>
    public Component? UnderSights => OwnerAlong(_sights.Forward);

    public static IEnumerable<EnemyUnit> Units => GameContext.Instance.LevelEntityService
        .GetFitUnits(EnumParty.GROUP_ANY, EnumQueryParty.QUERY_SELF, EnumGetUnitsAliveFilter.ALIVE, EnumGetUnitsActiveFilter.ANY)
        .OfType<EnemyUnit>();

    public static bool IsFriend(Component? owner) => owner is EnemyUnit { IsAlive: true, UnitObject.Party: not EnumParty.GROUP_BAD };

    public bool CanSee(Mark mark) => mark.Misses ? mark.IsAlive && OwnerAlong(mark.Point - Eye) is null : CanSeePart(mark);

    /// <summary>A point beside one of these hostiles in sight, whose shot alarms all and hurts nobody.</summary>
    public Mark? ChooseBeside(Func<EnemyUnit, bool> which)
    {
        Vector3[] sides = [_sights.Right * BesideMetres, -_sights.Right * BesideMetres, Vector3.Up * BesideMetres];
        return Units.Where(unit => which(unit) && !IsFriend(unit) && IsOpenToFire(unit))
            .SelectMany(unit => MarksOn(unit, preferHeads: false).Take(1))
            .SelectMany(_ => sides, (mark, side) => mark with { Offset = side, Misses = true })
            .FirstOrDefault(mark => IsWithinView(mark.Point) && CanSee(mark) && WouldFire(mark.Point));
    }

    private bool CanSeePart(Mark mark) => mark.IsAlive && (IsOpenToFire(mark.Owner) || (IsFriend(mark.Owner) && TakesBullets(mark.Owner)))
        && OwnerAlong(mark.Point - Eye) == mark.Owner;

    /// <summary>The most pressing thing in sight; of equals, the one nearest to the sights.</summary>
    /// <param name="spares">Hostiles that are let be, whatever they do.</param>
    public Mark? Choose(bool preferHeads, Func<EnemyUnit, bool>? spares = null)
    {
        var units = Units.ToList();
        var hostiles = units.FindAll(unit => !IsFriend(unit) && IsOpenToFire(unit) && spares?.Invoke(unit) != true);
        var objects = level.GetComponentsInChildren<DamageableStagedObject>().Where(staged => staged.IsAlive && IsOpenToFire(staged));
        return hostiles.Select(unit => (Owner: (Component)unit, Urgency: UrgencyOf(unit)))
            .Concat(objects.Select(staged => (Owner: (Component)staged, Urgency: UrgencyOf(staged, hostiles, units))))
            .Where(candidate => candidate.Urgency > 0)
            .OrderByDescending(candidate => candidate.Urgency)
            .ThenBy(candidate => Vector3.Angle(_sights.Forward, candidate.Owner.Transform.Position - Eye))
            .SelectMany(candidate => MarksOn(candidate.Owner, preferHeads))
            .FirstOrDefault(mark => CanSee(mark) && IsClearOfFriends(mark));
    }

    /// <summary>A part in sight of one of these units, friend or foe, nearest to the sights first.</summary>
    public Mark? ChooseAmong(Func<EnemyUnit, bool> which, bool preferHeads) => Units
        .Where(unit => which(unit) && IsOpenToFire(unit))
        .OrderBy(unit => Vector3.Angle(_sights.Forward, unit.Transform.Position - Eye))
        .SelectMany(unit => MarksOn(unit, preferHeads))
        .FirstOrDefault(CanSee);

    /// <summary>
    /// A part in sight of one of these friends that stands before something worth shooting. The sights fire only at that, and
    /// look past a friend for it; the bullet does not, so he takes it.
    /// </summary>
    /// <remarks>A teammate keeps walking after his stage, and bullets still hurt him.</remarks>
    public Mark? ChooseInFrontOfTarget(Func<EnemyUnit, bool> which, bool preferHeads) => Units
        .Where(unit => which(unit) && TakesBullets(unit))
        .OrderBy(unit => Vector3.Angle(_sights.Forward, unit.Transform.Position - Eye))
        .SelectMany(unit => MarksOn(unit, preferHeads))
        .FirstOrDefault(mark => IsWithinView(mark.Point) && CanSee(mark) && WouldFire(mark.Point));

    /// <summary>Whether a release with the sights on this point fires.</summary>
    public bool WouldFire(Vector3 point) => WouldFire(point, out _);

    /// <summary>The hostile that a release with the sights on this point fires at, if any.</summary>
    public GameUnit? HostileBehind(Vector3 point) =>
        WouldFire(point, out var met) ? met?.GetComponentInParent<GameUnit>() is { } unit && !IsFriend(unit) ? unit : null : null;

    private bool WouldFire(Vector3 point, out Collider? met) =>
        AimWindow.WouldFire(Eye, point - Eye, UI.GetWindow<AimWindow>()?.boxSize ?? Vector3.Zero, out met);

    /// <summary>A barrel or a tank in sight whose blast would reach one of these units.</summary>
    public Mark? ChooseBlastNear(Func<EnemyUnit, bool> which)
    {
        var near = Units.Where(which).ToList();
        return level.GetComponentsInChildren<Explosive>()
            .Where(staged => staged.IsAlive && IsOpenToFire(staged) && near.Exists(unit =>
                Vector3.Distance(unit.Transform.Position, staged.Transform.Position) < BlastReachMetres))
            .SelectMany(staged => MarksOn(staged, preferHeads: false))
            .FirstOrDefault(CanSee);
    }

    private bool IsClearOfFriends(Mark mark) => ((Vector3[])[_sights.Right, -_sights.Right, Vector3.Down])
        .All(side => !IsFriend(OwnerAlong(mark.Point + side * FriendMarginMetres - Eye)));

    private static bool IsOpenToFire(Component owner) =>
        TagService.Exists<IsActiveTag>(owner.GameObject) && !TagService.Exists<IsIgnoreDamageTag>(owner.GameObject);

    private static bool TakesBullets(Component owner) => Game.Scripts.Weapons.Shots.IsFairGame(owner.GameObject);

    private static int UrgencyOf(EnemyUnit unit) =>
        unit.UnitObject.Proto.EnemyType is EnemyType.Kamikadze or EnemyType.Kidnapper or EnemyType.WithKeys ? 5 : 3;

    private static int UrgencyOf(DamageableStagedObject staged, List<EnemyUnit> hostiles, List<EnemyUnit> everyone)
    {
        bool Within(EnemyUnit unit, float metres) => Vector3.Distance(unit.Transform.Position, staged.Transform.Position) < metres;
        if (staged.IsNecessary)
        {
            return 2;
        }

        if (staged is not Explosive)
        {
            return 1;
        }

        return hostiles.Exists(unit => Within(unit, BlastReachMetres))
            && !everyone.Exists(unit => IsFriend(unit) && Within(unit, SafeFromBlastMetres)) ? 4 : 0;
    }

    private IEnumerable<Mark> MarksOn(Component owner, bool preferHeads)
    {
        var parts = owner.GetComponentsInChildren<Collider>().Where(part => part.IsActiveAndEnabled && !part.IsTrigger);
        if (owner is GameUnit unit)
        {
            string[] order = preferHeads ? ["Head", "Chest"] : ["Chest", "Head"];
            parts = order.Select(unit.HitReactionHelper.GetColliderFromEffector).OfType<Collider>().Concat(parts);
        }

        // The top or a side of a thing often shows when its middle is behind cover or a hostage.
        Vector3[] shifts = [Vector3.Zero, Vector3.Up, _sights.Right, -_sights.Right];
        return parts.SelectMany(_ => shifts, (part, shift) => new Mark(owner, part, shift * part.Bounds.Extents * 0.5f));
    }

    private Component? OwnerAlong(Vector3 direction) => RaycastUtils.RaycastGetCollider(Eye, direction, out var hit, out _, RangeMetres)
        ? hit!.GetComponentInParent<GameUnit>() ?? (Component?)hit.GetComponentInParent<StagedObject>()
        : null;
}
