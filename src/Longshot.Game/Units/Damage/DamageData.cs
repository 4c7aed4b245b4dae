namespace Veltrane.Quarn;

/// <summary>One hit.</summary>
public record struct DamageData
{
    public float Amount;
    public Collider? Collider;
    public Vector3 Point;

    /// <summary>The push that flinches and ragdolls apply.</summary>
    public Vector3 Force;

    /// <summary>The victim is thrown, rather than playing a clip.</summary>
    public bool NoAnim;
    public bool IsHeadShoot;
    public EnumDamageType DamageType;
}
