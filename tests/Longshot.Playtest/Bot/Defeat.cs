using Longshot.Content.Levels;

namespace Longshot.Playtest.Bot;

/// <summary>A way in which a level is lost.</summary>
internal enum Cause
{
    /// <summary>The player is shot dead: he starts the fight and then takes it.</summary>
    Player,

    /// <summary>He shoots a hostage.</summary>
    Hostage,

    /// <summary>He shoots a teammate, whom nobody else shoots at.</summary>
    Teammate,

    /// <summary>He lets a carrier get to the end of his path.</summary>
    Escape,

    /// <summary>He lets a kamikaze run up to him and blow up, and his vest finishes the player.</summary>
    Kamikaze,
}

/// <summary>Loses the running level in one way, by pointer alone as ever, and sees how it was lost.</summary>
internal sealed class Defeat : IEventActionListener, IDisposable
{
    /// <summary>With nobody fighting and no hit taken for this long, he shoots one hostile, which alarms the rest.</summary>
    private const float QuietSeconds = 3f;

    /// <summary>With no hit taken for this long he shoots one, even while some fight: they may have no line on him.</summary>
    private const float LongQuietSeconds = 30f;

    /// <summary>What a bomb vest takes of the player's health.</summary>
    private const float VestDamage = 10f;

    /// <summary>
    /// A blast that meets the player this near a kamikaze's feet, living or not, was his vest: it reaches three metres from his
    /// chest, and the blast may have thrown him a little before the hit is told.
    /// </summary>
    private const float VestReachMetres = 5f;

    /// <summary>
    /// Aims at a friend that come to nothing, after which he fights on for a while. The sights fire only when something worth
    /// shooting is in line, so a friend is hit only in front of a hostile or an object; he and they may come there again.
    /// </summary>
    private const int AimsAtAFriend = 6;

    private const float FriendPauseSeconds = 10f;

    /// <summary>A hostile this near a friend may be seen behind him from the player's place.</summary>
    private const float BackdropMetres = 4f;

    /// <summary>
    /// Teammate levels in which no play of his brings the teammate down: from the player's places nothing stands behind him for
    /// long enough to take the four shots he can stand, and no barrel is near his way.
    /// </summary>
    private static readonly HashSet<string> TeammateOutOfHarm = ["winter/02", "desert/07", "city/07"];

    private readonly Cause _cause;
    private readonly Marksman _marksman;
    private double _lastHurt = double.NegativeInfinity;
    private double _lastProvoked = double.NegativeInfinity;
    private bool _lastHitWasVest;
    private int _aimsAtFriend;
    private double _friendsAgainAt = double.NegativeInfinity;
    private readonly HashSet<GameUnit> _backdrops = [];

    public Defeat(HeadlessHost host, Cause cause, int seed, Action<string>? trace)
    {
        _cause = cause;
        _marksman = new Marksman(host, seed) { Choice = Choose, Trace = trace };
        EventBus.Subscribe<UnitReceiveDamageEvent>(this, hit =>
        {
            if (hit.GameUnit.UnitObject.Party is EnumParty.NEUTRAL or EnumParty.FRIEND)
            {
                _aimsAtFriend = 0;
                trace?.Invoke($"{hit.GameUnit.Name} is hit by {hit.DamageData.DamageType}, health {hit.GameUnit.Health.Current}");
            }

            if (hit.GameUnit.UnitObject.Party == EnumParty.PLAYER)
            {
                _lastHurt = Time.RealTime;
                _lastHitWasVest = hit.DamageData.DamageType == EnumDamageType.EXPLOSION && KamikazeIsBeside(hit.DamageData.Point);
                trace?.Invoke($"the player is hit by {hit.DamageData.DamageType}, health {hit.GameUnit.Health.Current}");
            }
        });
    }

    /// <summary>How the running level was lost, or nothing while it is not.</summary>
    public Cause? Observed
    {
        get
        {
            var level = GameContext.Instance.Level!;
            if (level.Result != EnumLevelResult.DEFEAT)
            {
                return null;
            }

            var player = ServiceLocator.Global.GetTyped<LevelRoot>().PlayerUnit;
            return level.LoseLevelReasonType switch
            {
                LoseLevelReasonType.hostage_died => Cause.Hostage,
                LoseLevelReasonType.targets_not_destroyed => Cause.Escape,
                LoseLevelReasonType.player_died when player.IsAlive => Cause.Teammate,
                LoseLevelReasonType.player_died when _lastHitWasVest => Cause.Kamikaze,
                LoseLevelReasonType.player_died => Cause.Player,
                _ => null,
            };
        }
    }

    /// <summary>The ways in which a level can be lost, by what its file puts in it.</summary>
    /// <remarks>
    /// Hostiles never aim at a hostage or a teammate, and the sights fire only at what is worth shooting, so a friend falls only
    /// to a bullet that meets him before a hostile or an object, or to a blast. A hostage has that where he is held, by a boss
    /// who hides behind him, or by a barrel or a tank.
    /// </remarks>
    public static List<Cause> CausesIn(string key)
    {
        var file = LevelCatalogue.Read(key);
        var roles = file.Stages
            .SelectMany(stage => stage.Units.Concat(stage.Objects.SelectMany(thing => thing.Crew ?? [])))
            .Select(unit => unit.Role)
            .ToHashSet();
        var blasts = file.Stages.SelectMany(stage => stage.Objects).Any(thing => thing.Kind is ObjectKind.Barrel or ObjectKind.GasTank);
        var behindHostages = roles.Contains(Role.Kidnapper) || roles.Contains(Role.Boss) || blasts;
        return
        [
            Cause.Player,
            .. roles.Contains(Role.Hostage) && behindHostages ? [Cause.Hostage] : (Cause[])[],
            .. roles.Contains(Role.Teammate) && !TeammateOutOfHarm.Contains(key) ? [Cause.Teammate] : (Cause[])[],
            .. roles.Contains(Role.Carrier) ? [Cause.Escape] : (Cause[])[],
            .. roles.Contains(Role.Kamikaze) ? [Cause.Kamikaze] : (Cause[])[],
        ];
    }

    /// <summary>Plays the running level until it ends, or until the time of one attempt runs out.</summary>
    public Outcome Play() => _marksman.Play();

    public void Dispose() => EventBus.UnsubscribeAllActions(this);

    private static EnemyType TypeOf(GameUnit unit) => unit.UnitObject.Proto.EnemyType;

    private static bool IsKamikaze(GameUnit unit) => TypeOf(unit) == EnemyType.Kamikadze;

    private static bool IsCarrier(GameUnit unit) => TypeOf(unit) == EnemyType.WithKeys;

    private static bool IsHostile(GameUnit unit) => !Spotter.IsFriend(unit);

    private static PlayerUnit Player => ServiceLocator.Global.GetTyped<LevelRoot>().PlayerUnit;

    private static IEnumerable<EnemyUnit> UnitsInPlay => ServiceLocator.Global.GetTyped<LevelRoot>().GetComponentsInChildren<EnemyUnit>()
        .Where(unit => unit is { IsAlive: true } && TagService.Exists<IsActiveTag>(unit.GameObject));

    /// <remarks>A vest may take its wearer with it, or leave him standing.</remarks>
    private static bool KamikazeIsBeside(Vector3 hit) => ServiceLocator.Global.GetTyped<LevelRoot>()
        .GetComponentsInChildren<EnemyUnit>(includeInactive: true)
        .Any(unit => IsKamikaze(unit) && Vector3.Distance(unit.Transform.Position, hit) < VestReachMetres);

    /// <summary>A kamikaze of the stage under way who has not yet been set running.</summary>
    private static bool KamikazeWaits() => UnitsInPlay.Any(unit => IsKamikaze(unit) && unit.CurrentState != EnemyStateType.Combat);

    /// <summary>A kamikaze waits in the stage after this one; he may run at the player as soon as it begins.</summary>
    private static bool KamikazeComesNext()
    {
        var next = ServiceLocator.Global.GetTyped<CurrentLevelService>().CurrentStageIndex + 1;
        return ServiceLocator.Global.GetTyped<LevelRoot>().StageObjectsHolder.GetMany<EnemyUnit>(next, false).Any(IsKamikaze);
    }

    /// <summary>A kamikaze of the stage under way, who will run at the player once alarmed.</summary>
    private static bool KamikazeIsNear() => UnitsInPlay.Any(IsKamikaze);

    private Mark? Choose(Spotter spotter)
    {
        var heads = _marksman.PrefersHeads;
        bool IsHostage(EnemyUnit unit) => unit.UnitObject.Party == EnumParty.NEUTRAL;
        bool IsTeammate(EnemyUnit unit) => unit.UnitObject.Party == EnumParty.FRIEND;
        return _cause switch
        {
            Cause.Hostage => Friend(spotter.ChooseBlastNear(IsHostage) ?? Before(spotter, IsHostage))
                ?? spotter.Choose(heads, spares: unit => _backdrops.Contains(unit) || BacksAHostage(unit)),
            Cause.Teammate => Friend(spotter.ChooseBlastNear(IsTeammate) ?? Before(spotter, IsTeammate))
                ?? spotter.Choose(heads, spares: unit => _backdrops.Contains(unit) || BacksATeammate(unit)),
            Cause.Escape => spotter.Choose(heads, spares: IsCarrier),
            // His vest has to be the end of the player: he takes fire first, then meets him. He takes it only in the stage before
            // the kamikaze's or in his, since a blast in an earlier one may leave too little to come through the rest.
            Cause.Kamikaze when KamikazeIsNear() || (KamikazeComesNext() && Player.Health.Current > VestDamage) =>
                KamikazeWaits() && Player.Health.Current <= VestDamage
                    ? Provoke(spotter.ChooseBeside(unit => !IsKamikaze(unit)), soon: true)
                    : Provoke(spotter.Choose(heads, spares: IsKamikaze)),
            Cause.Kamikaze => spotter.Choose(heads, spares: IsKamikaze),

            // Only what would end the level in some other way first.
            _ => spotter.ChooseAmong(unit => IsHostile(unit) && (IsCarrier(unit) || IsKamikaze(unit)), heads)
                ?? Provoke(spotter.Choose(heads)),
        };
    }

    /// <summary>A friend before a hostile, who is let live from then on: the two may come to stand so again.</summary>
    private Mark? Before(Spotter spotter, Func<EnemyUnit, bool> friend)
    {
        var mark = spotter.ChooseInFrontOfTarget(friend, _marksman.PrefersHeads);
        if (mark is not null && spotter.HostileBehind(mark.Point) is { } backdrop)
        {
            _backdrops.Add(backdrop);
        }

        return mark;
    }

    /// <summary>A hostile to be let live, since a hostage may come to stand before him: one near him, or his kidnapper.</summary>
    private static bool BacksAHostage(EnemyUnit hostile) => hostile.Hostage is { IsAlive: true } || Spotter.Units.Any(unit =>
        unit.UnitObject.Party == EnumParty.NEUTRAL
        && Vector3.Distance(unit.Transform.Position, hostile.Transform.Position) < BackdropMetres);

    /// <summary>
    /// A hostile to be let live, since a teammate may come to stand before him: he clears the teammate's way one at a time, in
    /// the order in which the teammate waits for them, and never the last, whose death would let him finish.
    /// </summary>
    private static bool BacksATeammate(EnemyUnit hostile)
    {
        var awaited = Spotter.Units.Where(unit => unit.UnitObject.Party == EnumParty.FRIEND).SelectMany(Awaited).Distinct().ToList();
        return awaited.Contains(hostile) && (awaited.Count == 1 || awaited[0] != hostile);
    }

    /// <summary>The living hostiles whose deaths a teammate's script still waits for, in its order.</summary>
    private static IEnumerable<EnemyUnit> Awaited(EnemyUnit teammate) =>
        (teammate.GetComponent<ScriptableActionsAC>()?.data.Actions ?? [])
            .Where(action => action.Type == EnumScriptableAction.WAIT_UNIT_ALIVE)
            .Select(action => action.Target?.GetComponent<EnemyUnit>())
            .OfType<EnemyUnit>()
            .Where(unit => unit.IsAlive);

    private Mark? Friend(Mark? mark)
    {
        if (mark is null || Time.RealTime < _friendsAgainAt)
        {
            return null;
        }

        if (++_aimsAtFriend > AimsAtAFriend)
        {
            (_aimsAtFriend, _friendsAgainAt) = (0, Time.RealTime + FriendPauseSeconds);
            return null;
        }

        return mark;
    }

    /// <summary>One shot at a hostile, to start the fight where nobody is shooting at the player; then he stands and takes it.</summary>
    /// <param name="soon">Even while others fight: a shot is what sets a kamikaze running.</param>
    private Mark? Provoke(Mark? mark, bool soon = false)
    {
        var now = Time.RealTime;
        var quiet = Math.Min(now - _lastHurt, now - _lastProvoked);
        var fighting = !soon && UnitsInPlay.Any(unit => IsHostile(unit) && unit.CurrentState == EnemyStateType.Combat);
        if (mark is null || quiet < (fighting ? LongQuietSeconds : QuietSeconds))
        {
            return null;
        }

        _lastProvoked = now;
        return mark;
    }
}
