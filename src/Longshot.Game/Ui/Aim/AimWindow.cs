namespace Veltrane.Quarn;

/// <summary>The one shooting control: a press raises the weapon, a release on a target fires, and a second's rest lowers it.</summary>
public sealed class AimWindow : Window
{
    private const float BANNER_HEIGHT = 150f;
    private const float HoldSeconds = 1f;
    private const float ShotReach = 1000f;
    private const int ShotMask = ~(1 << Layers.Default | 1 << Layers.IgnoreRaycast | 1 << GameLayers.Friendly);

    public bool blockAim;

    [Wired] internal GameObject _aimContainer = null!;
    [Wired] internal GameObject _aimButton = null!;
    [Wired] internal GameObject _aimFullScreenButton = null!;
    [Wired(Optional = true)] internal GameObject? _aimButtonFinger;
    [Wired] internal Button _aimCloseButton = null!;
    [Wired] internal GameObject _panel = null!;

    /// <summary>An ancestor of the aim buttons and the panel that stays active, so that a press outlives their swapping.</summary>
    [Wired] internal GameObject _panelContainer = null!;

    [Wired] internal GameObject _autoMoveTop = null!;
    [Wired] internal GameObject _autoMoveRight = null!;
    [Wired] internal GameObject _autoMoveBottom = null!;
    [Wired] internal GameObject _autoMoveLeft = null!;
    [Wired] internal GameObject _shootTutorMessage = null!;
    [Wired] internal GameObject _aimingView = null!;
    [Wired] internal GameObject _defaultView = null!;
    [Wired] internal CrosshairsController _crosshairsController = null!;
    [Wired] internal IconChanger _iconChanger = null!;
    [Wired] internal CanvasGroup _canvasGroup = null!;
    internal TutorialView[] _tutorials = [];

    /// <summary>The full size of the box that looks for a target along the line of fire.</summary>
    internal Vector3 boxSize = new(1.5f);

    private Tween? _delayTween;

    /// <summary>From a press until the hold ends.</summary>
    public bool IsAim { get; set; }

    public void Appear() => (_canvasGroup.Alpha, _canvasGroup.Interactable) = (1f, true);

    public void Disappear() => (_canvasGroup.Alpha, _canvasGroup.Interactable) = (0f, false);

    public void ShowAiming() => _aimingView.Show();

    public void HideAiming() => _aimingView.Hide();

    public void ShowDefault() => _defaultView.Show();

    public void HideDefault() => _defaultView.Hide();

    public void ShowPanel() => _panel.Show();

    public void HidePanel() => _panel.Hide();

    public void ShowAimButton() => _aimContainer.Show();

    public void HideAimButton() => _aimContainer.Hide();

    public void ShowTutors() => Array.ForEach(_tutorials, tutorial => tutorial.SetActive(true));

    public void HideTutors() => Array.ForEach(_tutorials, tutorial => tutorial.SetActive(false));

    public void SetVisibleAutoMoveTop(bool visible) => _autoMoveTop.SetActive(visible);

    public void SetVisibleAutoMoveRight(bool visible) => _autoMoveRight.SetActive(visible);

    public void SetVisibleAutoMoveBottom(bool visible) => _autoMoveBottom.SetActive(visible);

    public void SetVisibleAutoMoveLeft(bool visible) => _autoMoveLeft.SetActive(visible);

    public void SetCrosshairType(EnumItemType itemType, CrosshairType crosshairType) =>
        _crosshairsController.SetActiveCrosshair(itemType, crosshairType);

    public void SetCrossHairImage(string path) =>
        (_crosshairsController.CurrentCrosshair as StaticCrosshair)?.SetImage(Assets.Load<Sprite>(path));

    public void SetCrossHairColor(Color color) => _crosshairsController.CurrentCrosshair?.SetColor(color);

    public void ChangeAimButtonIcon(string path) => _iconChanger.SetIcon(path);

    protected override void OnInit()
    {
        var trigger = _panelContainer.AddComponent<PointerTrigger>();
        trigger.Down += _ => Press();
        trigger.Up += _ => Release();
        _aimCloseButton.Clicked += Press;

        var isFullScreen = Remotes.Record<TutorialAimConfigSE>(RemoteConfigType.TutorialAim).TutorialAim == TutorialAimType.FullScreen;
        _aimFullScreenButton.SetActive(isFullScreen);
        _aimButton.SetActive(!isFullScreen);
        if (!isFullScreen)
        {
            _shootTutorMessage.Hide();
        }

        HideAiming();
        HidePanel();
        Appear();
    }

    protected override void OnShowed()
    {
        HideTutors();

        // No banner takes the bottom of the screen.
        ((RectTransform)_autoMoveBottom.Transform).AnchoredPosition = new Vector2(0f, -BANNER_HEIGHT);
    }

    protected override void OnHidden()
    {
        IsAim = false;
        _delayTween?.Kill();
    }

    protected override void OnDestroy() => _delayTween?.Kill();

    private static bool IsWorthShooting(Collider collider) =>
        collider.GetComponentInParent<ShootableAC>() is not null
        || collider.GetComponentInParent<UnitObject>() is { Party: EnumParty.GROUP_BAD }
        || collider.GetComponentInParent<IStagedObject>() is not null
        || collider.GameObject.Layer == GameLayers.DestructibleWall;

    private void Press()
    {
        if (blockAim)
        {
            return;
        }

        if (!IsAim)
        {
            (_crosshairsController.CurrentCrosshair as DynamicCrosshair)?.ExpandInstant();
        }

        IsAim = true;
        _delayTween?.Kill();
        EventBus.Fire(new WeaponEnterCombatEvent());
    }

    private void Release()
    {
        // Started first, so that a shot that hides the window cancels it.
        _delayTween?.Kill();
        _delayTween = Tween.DelayedCall(HoldSeconds, EndHold);
        if (!blockAim)
        {
            ClickShoot();
        }
    }

    private void ClickShoot()
    {
        var aim = GetPlayerAimPoint.Instance!.AimPoint;
        var fires = WouldFire(aim.Position, aim.Forward, boxSize, out var met);
        if (met is not null)
        {
            Log.Info($"<color=green><b>[Raycast LOG]</b></color> Луч попал в объект: {met.Name}");
        }

        if (fires)
        {
            EventBus.Fire(new WeaponCombatFireEvent());
        }
    }

    /// <summary>
    /// Whether a release with the sights along this line fires. It looks past the player, hostages and teammates for something
    /// worth shooting, though the bullet itself stops at whichever of them stands in the way.
    /// </summary>
    /// <param name="box">The full size of the box that widens the target.</param>
    /// <param name="met">What the line, or else the box, met first.</param>
    internal static bool WouldFire(Vector3 origin, Vector3 direction, Vector3 box, out Collider? met)
    {
        // The box only widens the target. Ground or a hostage that it grazes must not hold back a shot that is dead on.
        var deadOn = PhysicsWorld.Raycast(origin, direction, out var hit, ShotReach, ShotMask) && IsWorthShooting(hit.Collider);
        if (!deadOn && !PhysicsWorld.BoxCast(origin, box / 2f, direction, out hit, ShotReach, ShotMask))
        {
            met = null;
            return false;
        }

        met = hit.Collider;
        return IsWorthShooting(hit.Collider);
    }

    private void EndHold()
    {
        if (!blockAim)
        {
            EventBus.Fire(new WeaponCloseCombatEvent());
        }

        IsAim = false;
    }

    /// <summary>A hint for players whose count of completed levels is within a range.</summary>
    internal struct TutorialView(GameObject view, int minLevel, int maxLevel)
    {
        public const int NoLimit = -1;

        [Wired] internal GameObject _view = view;
        internal int _minLevel = minLevel;
        internal int _maxLevel = maxLevel;

        public readonly void SetActive(bool value)
        {
            var completed = Save.Progress.CompletedLevels;
            _view.SetActive(value && completed >= _minLevel && (_maxLevel == NoLimit || completed <= _maxLevel));
        }
    }
}
