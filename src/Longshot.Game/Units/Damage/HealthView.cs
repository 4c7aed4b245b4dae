/*
 * Forwards health values to a stat bar and remembers whether the bar is shown, so that repeated
 * Show or Hide calls reach it once. It is a mutable struct: call Show, Hide and SetView on the
 * stored value, as a copy would keep the change to itself.
 */
namespace ecs;

/// <summary>The link to a health display. Without one, every operation does nothing.</summary>
public struct HealthView
{
    private BaseStatBar? _view;
    private bool _isShowed;

    public readonly BaseStatBar? View => _view.Exists() ? _view : null;

    /// <summary>
    /// The flag must match the bar's real state, because Show does nothing while it is true and
    /// Hide nothing while it is false.
    /// </summary>
    public void SetView(BaseStatBar? view, bool isShowed) => (_view, _isShowed) = (view, isShowed);

    public readonly void Set(int value) => View?.SetValue(value);

    public readonly void SetValues(float current, float max) => View?.SetValues(current, max);

    public readonly void SetBack(float amount) => View?.SetBack(amount);

    public readonly void HitBack() => View?.HitBack();

    public void Show()
    {
        if (!_isShowed && View is { } view)
        {
            view.Show();
            _isShowed = true;
        }
    }

    public void Hide()
    {
        if (_isShowed && View is { } view)
        {
            view.Hide();
            _isShowed = false;
        }
    }
}
