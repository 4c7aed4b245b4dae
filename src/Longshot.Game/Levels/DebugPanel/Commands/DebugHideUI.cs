namespace Veltrane.Quarn;

/// <summary>Makes the panel and every window but the sights transparent, and opaque again. They still take presses.</summary>
public sealed class DebugHideUI : DebugCommand
{
    private static readonly Type[] Sights = [typeof(AimWindow), typeof(AimPanel)];

    [Wired] internal CanvasGroup _canvasGroup = null!;

    private bool _isHide;

    protected override void OnStart() => GameObject.SetActive(Device.IsDeveloperMode);

    protected override void Execute()
    {
        _isHide = !_isHide;
        _canvasGroup.Alpha = _isHide ? 0f : 1f;
        if (_isHide)
        {
            UI.DisappearAllWindows(Sights);
        }
        else
        {
            UI.AppearAllWindows(Sights);
        }
    }
}
