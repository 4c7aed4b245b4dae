namespace Longshot.Engine.Motion;

/// <summary>Sways its object's turn about wherever else it is turned, and takes the sway back when disabled.</summary>
public sealed class Wiggle : Component
{
    private float _phase;
    private Quaternion _turn = Quaternion.Identity;

    /// <summary>Degrees.</summary>
    public Vector3 RotationAmplitude { get; set; }

    /// <summary>Swings per second.</summary>
    public float Frequency { get; set; } = 0.3f;

    protected override void OnUpdate()
    {
        _phase += Frequency * Time.DeltaTime;
        Sway(Wobble.At(_phase));
    }

    protected override void OnDisable()
    {
        _phase = 0f;
        Sway(Vector3.Zero);
    }

    private void Sway(Vector3 amount)
    {
        var turn = Quaternion.Euler(amount * RotationAmplitude);
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * Quaternion.Conjugate(_turn) * turn);
        _turn = turn;
    }
}
