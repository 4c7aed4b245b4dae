using Longshot.Content.Levels;

namespace Longshot.Playtest.Bot;

/// <summary>A level made up on the spot, in the sawmill's yard, and exact aiming in it by pointer input.</summary>
internal sealed class ShootingRange
{
    private const string BorrowedLevel = "forest/02";
    private const int AimFrames = 24;

    private readonly HeadlessHost _host;
    private Vector2 _finger;

    public ShootingRange(HeadlessHost host, EnumItemType weapon, params UnitFile[] units)
        : this(host, [weapon], [Stage(units)])
    {
    }

    /// <summary>Returns when the player is ready to shoot.</summary>
    public ShootingRange(HeadlessHost host, List<EnumItemType> weapons, List<StageFile> stages, Action? prepare = null)
    {
        _host = host;
        var file = LevelCatalogue.Read(BorrowedLevel);
        file.Weapons.Clear();
        file.Weapons.AddRange(weapons);
        file.Stages.Clear();
        file.Stages.AddRange(stages);
        LevelLauncher.Start(host, BorrowedLevel, prepare);

        var root = ServiceLocator.Global.GetTyped<LevelRoot>();
        Player = root.PlayerUnit;
        Units = root.GetComponentsInChildren<EnemyUnit>();
        Sights = Player.Transform.FindDeep(Game.Scripts.Weapons.Shots.ShootPointNode)!;
        if (!host.RunUntil(() => TagService.Exists<IsActiveTag>(Units[0].GameObject) && Units[0].IsInitialized && !Player.ChangingWeapon))
        {
            throw new InvalidOperationException($"The stage did not begin.\n{string.Join('\n', host.Errors)}");
        }

        host.Run(1.5f);
    }

    public PlayerUnit Player { get; }

    /// <summary>In the order in which they were given.</summary>
    public List<EnemyUnit> Units { get; }

    public Transform Sights { get; }

    public WeaponUnit Weapon => (WeaponUnit)Player.WeaponController.CurrentWeaponUnit!;

    public static StageFile Stage(params UnitFile[] units) => new() { From = "sawmill_ridge", Units = [.. units] };

    /// <summary>A guard who stands still, in the open, that many metres to the right of the others.</summary>
    public static UnitFile Guard(float right = 0f, int? health = null) =>
        new() { At = $"sawmill_gate_left {right}", Health = health, Weapon = EnumItemType.PISTOL, Idle = [Gesture.Stand] };

    public static Func<Vector3> PartOf(GameUnit unit, string hitPoint) =>
        () => unit.HitReactionHelper.GetColliderFromEffector(hitPoint)!.Bounds.Center;

    public void Press()
    {
        _host.Hold(_finger = Screen.Size / 2f);
        _host.Step(3);
    }

    /// <summary>Drags the held pointer until the line of fire goes through the point.</summary>
    public void DragTo(Func<Vector3> point, int frames = AimFrames)
    {
        var degreesPerPixel = RotateTransformOnTouchScreen.HorizontalSensitivity * Weapon.ProtoWeapon.aimSensitivity;
        for (var frame = 0; frame < frames; frame++)
        {
            var (now, wanted) = (Player.AimPoint.EulerAngles, Quaternion.LookRotation(point() - Sights.Position).EulerAngles);
            var gap = new Vector2(Maths.DeltaAngle(now.Y, wanted.Y), -Maths.DeltaAngle(now.X, wanted.X));
            _host.Hold(_finger += gap / degreesPerPixel / 4f);
        }
    }

    /// <summary>Presses, aims and lets go. An automatic weapon fires all the while.</summary>
    public void Shoot(Func<Vector3> point)
    {
        Press();
        DragTo(point);
        _host.Release();
        _host.Step();
    }
}
