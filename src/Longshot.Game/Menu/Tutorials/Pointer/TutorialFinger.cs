namespace Veltrane.Quarn;

/// <summary>A hand that taps towards its own position from one side.</summary>
public sealed class TutorialFinger : Component
{
    public const string Down = "Down";
    public const string Up = "Up";
    public const string Left = "Left";
    public const string Right = "Right";

    private const float HalfTurnDegrees = 180f;

    [Wired] internal Animator _animator = null!;

    /// <summary>The trigger fired each time that it is enabled.</summary>
    internal string _defaultState = Down;

    /// <summary>Points upwards while it is not turned.</summary>
    [Wired] internal Transform _mainImage = null!;

    public void SetSide(EnumSide side)
    {
        if (side is EnumSide.DOWN or EnumSide.UP)
        {
            _mainImage.Rotation = Quaternion.Euler(new Vector3(0f, 0f, side == EnumSide.UP ? HalfTurnDegrees : 0f));
        }

        var trigger = side switch { EnumSide.DOWN => Down, EnumSide.UP => Up, EnumSide.LEFT => Left, EnumSide.RIGHT => Right, _ => null };
        if (trigger is not null)
        {
            _animator.SetTrigger(trigger);
        }
    }

    protected override void OnEnable()
    {
        // It comes from a pool, and may last have pointed from above.
        _mainImage.LocalRotation = Quaternion.Identity;
        _animator.SetTrigger(_defaultState);
    }
}
