/// <summary>Holds the transform that the aim control tests a shot from, for the running level.</summary>
public sealed class GetPlayerAimPoint : Component
{
    [Wired] internal Transform _aimPoint = null!;

    public static GetPlayerAimPoint? Instance { get; private set; }

    public Transform AimPoint => _aimPoint;

    protected override void OnWake()
    {
        if (!Instance.Exists())
        {
            Instance = this;
        }
    }
}
