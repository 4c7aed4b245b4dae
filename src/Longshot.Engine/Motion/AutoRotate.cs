namespace Longshot.Engine.Motion;

/// <summary>Spins its object about its own axes.</summary>
public sealed class AutoRotate : Component
{
    /// <summary>Degrees per second.</summary>
    public Vector3 Speed { get; set; }

    public bool UseRealTime { get; set; }

    protected override void OnUpdate()
    {
        if (Speed != Vector3.Zero)
        {
            Transform.Rotate(Speed * (UseRealTime ? Time.UnscaledDeltaTime : Time.DeltaTime));
        }
    }
}
