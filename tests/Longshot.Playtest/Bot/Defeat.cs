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

    /// <summary>A blast this close to a kamikaze's fall, before or after, was his vest.</summary>
    private const float BlastSeconds = 0.5f;

    /// <summary>
    /// Aims at a friend that come to nothing, after which he fights on for a while. The sights fire only when something worth
    /// shooting is in line, so a friend is hit only in front of a hostile; he may come there later.
    /// </summary>
    private const int AimsAtAFriend = 3;

    private const float FriendPauseSeconds = 10f;

    private readonly Cause _cause;
    private readonly Marksman _marksman;
    private double _lastHurt = double.NegativeInfinity;
    private double _lastProvoked = double.NegativeInfinity;
    private double _lastKamikazeDeath = double.NegativeInfinity;
    private bool _lastHitWasBlast;
    private int _aimsAtFriend;
    private double _friendsAgainAt = double.NegativeInfinity;

    public Defeat(HeadlessHost host, Cause cause, int seed, Action<string>? trace)
    {
        _cause = cause;
        _marksman = new Marksman(host, seed) { Choice = Choose, Trace = trace };
        EventBus.Subscribe<UnitDiedEvent>(this, death => _lastKamikazeDeath =
            IsKamikaze(death.Unit) ? Time.RealTime : _lastKamikazeDeath);
        EventBus.Subscribe<UnitReceiveDamageEvent>(this, hit =>
        {
            _aimsAtFriend = Spotter.IsFriend(hit.GameUnit) ? 0 : _aimsAtFriend;
            if (hit.GameUnit.UnitObject.Party == EnumParty.PLAYER)
            {
                _lastHurt = Time.RealTime;
                _lastHitWasBlast = hit.DamageData.DamageType == EnumDamageType.EXPLOSION;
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
                LoseLevelReasonType.player_died when _lastHitWasBlast && Math.Abs(_lastHurt - _lastKamikazeDeath) <= BlastSeconds =>
                    Cause.Kamikaze,
                LoseLevelReasonType.player_died => Cause.Player,
                _ => null,
            };
        }
    }

    /// <summary>The ways in which a level can be lost, by what its file puts in it.</summary>
    /// <remarks>
    /// The sights fire only when what they cast meets something worth shooting, so a bystander or a teammate is hit only by a
    /// shot at a kidnapper who holds him, or by a blast.
    /// </remarks>
    public static List<Cause> CausesIn(string key)
    {
        var file = LevelCatalogue.Read(key);
        var roles = file.Stages
            .SelectMany(stage => stage.Units.Concat(stage.Objects.SelectMany(thing => thing.Crew ?? [])))
            .Select(unit => unit.Role)
            .ToHashSet();
        var blasts = file.Stages.SelectMany(stage => stage.Objects).Any(thing => thing.Kind is ObjectKind.Barrel or ObjectKind.GasTank);
        return
        [
            Cause.Player,
            .. roles.Contains(Role.Kidnapper) || (roles.Contains(Role.Hostage) && blasts) ? [Cause.Hostage] : (Cause[])[],
            .. roles.Contains(Role.Teammate) && blasts ? [Cause.Teammate] : (Cause[])[],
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

    /// <summary>A kamikaze of the stage under way, who will run at the player once alarmed.</summary>
    private static bool KamikazeIsNear() => UnitsInPlay.Any(IsKamikaze);

    private Mark? Choose(Spotter spotter)
    {
        var heads = _marksman.PrefersHeads;
        bool IsHostage(EnemyUnit unit) => unit.UnitObject.Party == EnumParty.NEUTRAL;
        bool IsTeammate(EnemyUnit unit) => unit.UnitObject.Party == EnumParty.FRIEND;
        return _cause switch
        {
            Cause.Hostage => Friend(spotter.ChooseBlastNear(IsHostage) ?? spotter.ChooseAmong(IsHostage, heads)) ?? spotter.Choose(heads),
            Cause.Teammate => Friend(spotter.ChooseBlastNear(IsTeammate) ?? spotter.ChooseAmong(IsTeammate, heads))
                ?? spotter.Choose(heads),
            Cause.Escape => spotter.Choose(heads, spares: IsCarrier),
            // His vest has to be the end of the player: he takes fire first, then meets him.
            Cause.Kamikaze when KamikazeIsNear() || Player.Health.Current > VestDamage =>
                Provoke(spotter.Choose(heads, spares: IsKamikaze)),
            Cause.Kamikaze => spotter.Choose(heads, spares: IsKamikaze),

            // Only what would end the level in some other way first.
            _ => spotter.ChooseAmong(unit => IsHostile(unit) && (IsCarrier(unit) || IsKamikaze(unit)), heads)
                ?? Provoke(spotter.Choose(heads)),
        };
    }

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
    private Mark? Provoke(Mark? mark)
    {
        var now = Time.RealTime;
        var quiet = Math.Min(now - _lastHurt, now - _lastProvoked);
        var fighting = UnitsInPlay.Any(unit => IsHostile(unit) && unit.CurrentState == EnemyStateType.Combat);
        if (mark is null || quiet < (fighting ? LongQuietSeconds : QuietSeconds))
        {
            return null;
        }

        _lastProvoked = now;
        return mark;
    }
}
