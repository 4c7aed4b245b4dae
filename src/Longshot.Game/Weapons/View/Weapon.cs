namespace Game.Scripts.Weapons;

/// <summary>Where touch aiming has turned a weapon, in degrees.</summary>
public struct AimAngles
{
    /// <summary>Horizontal.</summary>
    public float X;

    /// <summary>Vertical.</summary>
    public float Y;

    public bool AutoAim;
}

/// <summary>Sits on every weapon template, and tells the character's rig how the weapon is held and how it kicks.</summary>
public sealed class Weapon : Component
{
    public const string FirePointNode = "FirePoint";
    public const string LeftHandGripNode = "LeftHandGrip";

    [NotCopied] public AimAngles AimAngles;

    internal GunData gunData = new();
    internal RecoilData recoilData = new(KickMetres: 0.07f, ClimbDegrees: 7f, RecoverSeconds: 0.3f);
    internal FireMode fireMode = FireMode.Semi;

    /// <summary>Rounds per minute.</summary>
    internal float fireRate = 60f;

    private Animator? _animator;

    /// <summary>The muzzle; whoever spawns the weapon sets it.</summary>
    public Transform FirePoint { get; set; } = null!;

    public void OnFire()
    {
        if (_animator.Exists())
        {
            _animator.Play("Fire", layer: 0, normalizedTime: 0f);
        }
    }

    protected override void OnWake() => gunData.LeftHandGrip ??= Transform.FindDeep(LeftHandGripNode);

    protected override void OnStart() => _animator = GetComponent<Animator>();
}
