/*
 * Raises OnClickInfo and then runs the callback on each tap; if the save says on waking that the
 * location description is still unseen, it also pulses and shows a dot, and the first tap ends
 * both.
 */
namespace Veltrane.Quarn;

/// <summary>Opens the boss card, and begs for attention until it has done so once.</summary>
public sealed class MapInfoButton : Component
{
    private const float PulseSeconds = 0.6f;

    [Wired] internal Button _button = null!;
    [Wired] internal GameObject _dot = null!;
    [Wired] internal Transform _fingerTransform = null!;
    [Wired] internal Transform _infoImageTransform = null!;

    private Sequence? _pulsing;
    private Action? _callback;

    public event Action? OnClickInfo;

    public Button InfoButton => _button;

    public Transform FingerTransform => _fingerTransform;

    /// <summary>Replaces the one set before.</summary>
    public void SetCallback(Action callback) => _callback = callback;

    protected override void OnWake()
    {
        _button.Clicked += OnTap;
        _dot.SetActive(!Save.Tutorial.LocationDescription);
        if (!Save.Tutorial.LocationDescription)
        {
            // A kill may come in mid-beat, so the icon's scale is put back to 1.
            _pulsing = Heartbeat.Start(_infoImageTransform, PulseSeconds, this).OnKill(() => _infoImageTransform.LocalScale = Vector3.One);
            // Added after OnTap, so the listeners of the first tap still find LocationDescription
            // false.
            _button.Clicked += MarkAsSeen;
        }
    }

    private void OnTap()
    {
        OnClickInfo?.Invoke();
        _callback?.Invoke();
    }

    private void MarkAsSeen()
    {
        Save.Tutorial.LocationDescription = true;
        _dot.SetActive(false);
        _pulsing?.Kill();
    }
}
