namespace Game.Scripts.Weapons;

/// <summary>Turns the player's aim by the pointer's drag, within the view limits of his combat point.</summary>
public sealed class RotateTransformOnTouchScreen : Component
{
    // Degrees for each pixel of drag.
    public const float HorizontalSensitivity = 0.1f;
    public const float VerticalSensitivity = 0.1f;

    /// <summary>The width in pixels of the band along the screen's edges in which a held pointer keeps the view turning.</summary>
    private const float AutoMoveLimit = 120f;

    private const float AutoMoveDegreesPerStep = 0.2f;
    private const float SameRotationDot = 0.999999f;

    [Wired] internal PlayerUnit playerUnit = null!;
    internal bool autoMovingAim = true;
    internal float autoMoveStep = 6f;

    // The edge bands that the pointer is in this frame.
    private bool needAutoMoveTop;
    private bool needAutoMoveRight;
    private bool needAutoMoveBottom;
    private bool needAutoMoveLeft;

    private CombatPathHolder _pathHolder = null!;
    private CurrentLevelService _currentLevelService = null!;
    private Routine? _aiming;
    private Quaternion _targetRotation;
    private Quaternion _targetRotationByPathPoint;

    private Weapon? CurrentWeapon => playerUnit.WeaponController?.CurrentWeapon;

    private Quaternion BaseRotation => playerUnit.GetTargetRotation(playerUnit.AimPoint);

    public void StartRotate()
    {
        StopRotate();
        if (!AreSame(_targetRotationByPathPoint, Quaternion.Identity) && !AreSame(_targetRotationByPathPoint, BaseRotation))
        {
            _targetRotation = _targetRotationByPathPoint = BaseRotation;
        }

        _aiming = StartRoutine(Aim());
    }

    public void StopRotate()
    {
        StopRoutine(_aiming);
        _aiming = null;
    }

    public void SetAutoMoveAim(bool value) => autoMovingAim = value;

    protected override void OnStart()
    {
        ServiceLocator.Global.Get(out _currentLevelService).Get(out LevelRoot root);
        _pathHolder = root.pathHolder;
    }

    private static bool AreSame(Quaternion first, Quaternion second) => Quaternion.Dot(first, second) > SameRotationDot;

    private void ShowArrows()
    {
        var aimWindow = UI.GetOrCreate<AimWindow>();
        aimWindow.SetVisibleAutoMoveTop(needAutoMoveTop);
        aimWindow.SetVisibleAutoMoveRight(needAutoMoveRight);
        aimWindow.SetVisibleAutoMoveBottom(needAutoMoveBottom);
        aimWindow.SetVisibleAutoMoveLeft(needAutoMoveLeft);
    }

    private IEnumerator Aim()
    {
        yield return Wait.Until(() => CurrentWeapon.Exists());
        CurrentWeapon!.AimAngles = default;
        var sensitivity = playerUnit.UnitObject.WeaponProto.aimSensitivity;
        while (true)
        {
            yield return Wait.While(() => TagService.Exists<DisableAimTag>(playerUnit.GameObject));
            yield return Wait.Until(static () => Pointer.IsHeld);
            yield return Wait.While(() => playerUnit.ChangingWeapon || playerUnit.MovingToPoint);

            // The aim lags the drag by a frame, so a release fires along the very line that the player last saw.
            var previous = Pointer.Position;

            // On a ride, the line that he last held has been left behind.
            _targetRotation = playerUnit.GetComponentInParent<RideSeat>() is null ? _targetRotation : playerUnit.AimPoint.Rotation;
            while (Pointer.IsHeld)
            {
                playerUnit.AimPoint.Rotation = _targetRotation;
                _targetRotation = Step(CurrentWeapon!, previous - Pointer.Position, sensitivity);
                previous = Pointer.Position;
                yield return null;
            }

            needAutoMoveTop = needAutoMoveRight = needAutoMoveBottom = needAutoMoveLeft = false;
            ShowArrows();
            yield return null;
        }
    }

    private Quaternion Step(Weapon weapon, Vector2 drag, float sensitivity)
    {
        var turn = drag * new Vector2(HorizontalSensitivity, VerticalSensitivity);
        if (TagService.Exists<IsAimTag>(weapon.GameObject))
        {
            turn = (turn + AutoMove()) * sensitivity;
        }

        var limits = _pathHolder.GetPathPoint(_currentLevelService.CurrentStageIndex)!.ViewLimitsAc;
        ref var angles = ref weapon.AimAngles;
        angles.X = MathF.Min(MathF.Max(angles.X + turn.X, limits.MaxHorizontalAngle.X), limits.MaxHorizontalAngle.Y);
        angles.Y = MathF.Min(MathF.Max(angles.Y + turn.Y, limits.MaxVerticalAngle.X), limits.MaxVerticalAngle.Y);
        return BaseRotation * Quaternion.Euler(angles.Y, -angles.X, 0f);
    }

    /// <summary>This frame's turn from the pointer resting near an edge.</summary>
    private Vector2 AutoMove()
    {
        if (!autoMovingAim || autoMoveStep == 0f || playerUnit.WeaponController.CurrentWeaponType == EnumItemType.SNIPER_RIFLE)
        {
            return Vector2.Zero;
        }

        var pointer = Pointer.Position;
        (needAutoMoveTop, needAutoMoveRight) = (Screen.Height - pointer.Y < AutoMoveLimit, Screen.Width - pointer.X < AutoMoveLimit);
        (needAutoMoveBottom, needAutoMoveLeft) = (pointer.Y < AutoMoveLimit, pointer.X < AutoMoveLimit);
        ShowArrows();

        // Each band turns on its own, so on a screen narrower than two bands opposite ones cancel.
        var turn = new Vector2(Band(needAutoMoveLeft) - Band(needAutoMoveRight), Band(needAutoMoveBottom) - Band(needAutoMoveTop));
        return turn * (AutoMoveDegreesPerStep * autoMoveStep);

        static float Band(bool inside) => inside ? 1f : 0f;
    }
}
