/*
 * Fill sets the image and then calls the callback, which hears the value even when no image is
 * wired. Apart from that, a countdown in OnUpdate keeps replacing the message.
 */
namespace Veltrane.Quarn;

/// <summary>The boot screen's bar and its changing message.</summary>
public sealed class LoaderView : Component
{
    [Wired(Optional = true)] internal Image? _filler;
    [Wired] internal Text _message = null!;
    [Wired] internal string[] _messagesVariants = null!;

    /// <summary>Real seconds for which one message stays.</summary>
    internal float _updateMessageInterval;

    internal Action<float>? _onValueChange;

    private float _timer;

    public float Amount => _filler?.FillAmount ?? 0f;

    public void Fill(float value)
    {
        _filler?.FillAmount = value;
        _onValueChange?.Invoke(value);
    }

    public void OnTimerCompleted()
    {
        // The countdown restarts from the full interval; an interval of 0 changes the message on
        // every update.
        _timer = _updateMessageInterval;
        _message.Value = Terms.Find(_messagesVariants.RandomValue()) ?? "";
    }

    protected override void OnWake()
    {
        _filler?.FillMethod = FillMethod.Horizontal;
        Fill(0f);
    }

    protected override void OnStart() => OnTimerCompleted();

    protected override void OnUpdate()
    {
        // Unscaled time keeps the messages changing while game time is slowed or stopped.
        _timer -= Time.UnscaledDeltaTime;
        if (_timer <= 0f)
        {
            OnTimerCompleted();
        }
    }
}
