namespace Longshot.Playtest.Bot;

internal enum Outcome
{
    Won,
    Lost,
    Stuck,
}

/// <summary>Plays the running level as a steady person would: sees a target, presses, drags the sights onto it, and lets go.</summary>
internal sealed class Marksman(HeadlessHost host, int seed = 1)
{
    private const float LongestLevelSeconds = 240f;
    private const float LongestOperationSeconds = 900f;
    private const float GlanceSeconds = 0.1f;
    private const float LongestAimSeconds = 4f;
    private const float SteadySeconds = 0.15f;
    private const float DegreesPerPixel = 0.1f;
    private const float PixelsPerSecond = 3500f;
    private const float HomingRate = 5f;
    private const float OnTargetMetres = 0.12f;
    private const float EdgePixels = 130f;

    private readonly Hand _hand = new(host);
    private readonly RandomStream _random = new(seed);
    private PlayerUnit _player = null!;
    private Spotter _spotter = null!;

    /// <summary>How soon he fires after seeing a target, and how far his first drag strays.</summary>
    public Pace Pace { get; init; } = Pace.Steady;

    /// <summary>Reads hints and changes weapons when told to, but never fires.</summary>
    public bool HoldsFire { get; init; }

    /// <summary>Is told what the bot does.</summary>
    public Action<string>? Trace { get; init; }

    /// <summary>Is called in each frame in which the sights rest on a target.</summary>
    public Action? OnTarget { get; init; }

    /// <summary>Picks what he shoots at in place of his own judgement; nothing holds his fire.</summary>
    public Func<Spotter, Mark?>? Choice { get; init; }

    /// <summary>Whether a single shot of his goes for the head.</summary>
    public bool PrefersHeads => Pace.AimsForHeads && !IsAutomatic;

    private static BaseLevel Level => GameContext.Instance.Level!;

    private WeaponUnit? Weapon => _player.WeaponController?.CurrentWeaponUnit as WeaponUnit;

    private bool IsAutomatic => Weapon!.ProtoWeapon.shootType != EnumShootType.SINGLE;

    public bool CanAim => !Level.IsEnded && _player is { CurrentState: PlayerState.IDLE, ChangingWeapon: false, MovingToPoint: false }
        && Weapon is { CurrentState: not WeaponState.RELOADING } && UI.GetWindow<AimWindow>() is { blockAim: false } aim && aim.IsVisible()
        && !TagService.Exists<LockShootingTag>(_player.GameObject) && !TagService.Exists<LockBrainTag>(_player.GameObject);

    private float Sensitivity => DegreesPerPixel * (Weapon!.CurrentState == WeaponState.SHOT ? Weapon.ProtoWeapon.aimSensitivity : 1f);

    /// <summary>Plays until the level ends, or until <paramref name="enough"/> says so, which counts as stuck.</summary>
    public Outcome Play(Func<bool>? enough = null)
    {
        ServiceLocator.Global.Get(out LevelRoot root);
        (_player, _spotter) = (root.PlayerUnit, new Spotter(root));
        var deadline = Time.RealTime + (Level.Data.conf is ConfSpecialOperationLevel ? LongestOperationSeconds : LongestLevelSeconds);
        for (; !Level.IsEnded && Time.RealTime < deadline && enough?.Invoke() != true; host.Run(GlanceSeconds))
        {
            if (!FollowHints() && !HoldsFire && CanAim
                && (Choice is { } choose ? choose(_spotter) : _spotter.Choose(PrefersHeads)) is { } mark)
            {
                host.Run(_random.Range(Pace.LeastReactionSeconds, 2f * Pace.LeastReactionSeconds));
                Engage(mark);
            }
        }

        return !Level.IsEnded ? Outcome.Stuck : Level.Result == EnumLevelResult.VICTORY ? Outcome.Won : Outcome.Lost;
    }

    private bool FollowHints()
    {
        Window?[] cards = [UI.GetWindow<BossTutorialWindow>(), UI.GetWindow<GasTankTutorialWindow>(),
            UI.GetWindow<PlatformTutorialWindow>()];
        if (cards.FirstOrDefault(card => card?.IsVisible() == true) is { } shown)
        {
            Trace?.Invoke($"reads {shown}");
            host.Run(1f);
            return _hand.TryTap(shown.GetComponentInChildren<Button>());
        }

        // A tutorial that wants another weapon takes the aim control away without hiding its window.
        return UI.IsShowed<AimWindow>() && !UI.GetWindow<AimWindow>()!.IsVisible() && SwapWeapon();
    }

    private bool SwapWeapon()
    {
        if (_player.ChangingWeapon || !_hand.TryTap(UI.GetWindow<PlayerWindow>()?.SwapWeaponButton.GetComponentInChildren<Button>()))
        {
            return false;
        }

        Trace?.Invoke("changes weapon");
        return host.RunUntil(() => !_player.ChangingWeapon, 5f);
    }

    private bool WantsLauncherFor(Mark mark) => mark.Owner is Tank && _player.GetCurrentWeaponType != EnumItemType.ROCKET_LAUNCHER
        && Level.Data.conf.weponsTypes.Contains(EnumItemType.ROCKET_LAUNCHER);

    private void Engage(Mark mark)
    {
        if (!CanAim || !mark.IsAlive || (WantsLauncherFor(mark) && SwapWeapon()) || PressPointFor(mark) is not { } finger)
        {
            return;
        }

        var metres = Vector3.Distance(_spotter.Eye, mark.Point);
        Trace?.Invoke($"aims at {mark.Owner.Name} ({mark.Part.Name}), {metres:F0} m, health {_player.Health.Current}");
        host.Hold(finger);
        Track(mark, finger);
        host.Release();
        host.Run(0.15f);
    }

    /// <summary>
    /// Presses the aim control that is shown. The whole screen is one, so he starts on the side away from the target to fit the
    /// whole drag on it; a small button has to be pressed where it is.
    /// </summary>
    private Vector2? PressPointFor(Mark mark)
    {
        var aim = UI.GetWindow<AimWindow>()!;
        var panel = aim._panelContainer.Transform;
        if (aim._aimButton.ActiveSelf)
        {
            return Hand.PointOn(aim._aimButton.Transform, receiver: panel);
        }

        var halfDrag = DegreesTo(mark.Point) / (DegreesPerPixel * Weapon!.ProtoWeapon.aimSensitivity) / 2f;
        return ((float[])[1f, 0.6f, 0f]).Select(share => (Vector2?)OnScreen(Screen.Size / 2f - halfDrag * share))
            .FirstOrDefault(point => Hand.Reaches(point!.Value, panel));
    }

    /// <summary>
    /// Drags until the shot is there. An automatic weapon fires all the while, so it is held on the target until that falls.
    /// </summary>
    private void Track(Mark mark, Vector2 finger)
    {
        var wobble = _random.InsideUnitCircle * Pace.AimErrorDegrees;
        var (lastBearing, steadyFor) = (BearingOf(mark), 0f);
        var frame = 1f / host.FramesPerSecond;
        for (var elapsed = 0f; elapsed < LongestAimSeconds && CanAim && mark.IsAlive; elapsed += frame)
        {
            var line = mark.Point - _spotter.Eye;
            var gap = DegreesTo(mark.Point) + wobble * MathF.Exp(-elapsed);
            var drift = BearingOf(mark) - lastBearing;
            lastBearing += drift;

            // A friend is only aimed at to be hit, which takes something worth shooting behind him.
            bool Fires() => _spotter.WouldFire(_spotter.Eye + _spotter.Forward);
            var onTarget = gap.Length() * Maths.DegToRad * line.Length() < OnTargetMetres * (1f + elapsed) && (mark.Misses
                ? _spotter.UnderSights is null && Fires()
                : _spotter.UnderSights == mark.Owner && (!Spotter.IsFriend(mark.Owner) || Fires()));
            steadyFor = onTarget ? steadyFor + frame : 0f;
            if (steadyFor >= SteadySeconds)
            {
                OnTarget?.Invoke();
                if (!IsAutomatic && Weapon!.FireRateProgress.IsCompleted)
                {
                    return;
                }
            }

            var step = (gap * Maths.Decay(HomingRate, frame) + drift) / Sensitivity;
            var wanted = finger + step.Normalized * MathF.Min(step.Length(), PixelsPerSecond * frame);
            var lost = elapsed > 1f && !_spotter.CanSee(mark);
            if ((lost || OnScreen(wanted) != wanted) && (IsAutomatic || !Spotter.IsFriend(_spotter.UnderSights)))
            {
                return;
            }

            host.Hold(finger = wanted);
        }
    }

    /// <summary>From the middle of the stage, which the sights follow by themselves on a ride.</summary>
    private Vector2 BearingOf(Mark mark) =>
        DegreesTo(mark.Point) - DegreesTo(_spotter.Eye + _player.GetTargetRotation(_player.AimPoint) * Vector3.Forward);

    /// <summary>How far right and up the sights must turn.</summary>
    private Vector2 DegreesTo(Vector3 point)
    {
        var (now, wanted) = (_player.AimPoint.Rotation.EulerAngles, Quaternion.LookRotation(point - _spotter.Eye).EulerAngles);
        return new Vector2(Maths.DeltaAngle(now.Y, wanted.Y), -Maths.DeltaAngle(now.X, wanted.X));
    }

    private static Vector2 OnScreen(Vector2 point) => Vector2.Clamp(point, new Vector2(EdgePixels), Screen.Size - new Vector2(EdgePixels));
}
