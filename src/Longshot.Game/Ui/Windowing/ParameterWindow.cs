/*
 * Keeps the argument of a show and hands it to OnShowedWithData when Window runs its OnShowed
 * hook.
 */
namespace Veltrane.Quarn.Core;

/// <summary>A window that is shown with one argument.</summary>
public abstract class ParameterWindow<TData> : Window, IParameterWindow<TData>
{
    private TData _data = default!;

    public void Show(TData data, bool immediate)
    {
        // Stored first, because Show runs the hook before it returns.
        _data = data;
        Show(immediate);
    }

    protected sealed override void OnShowed() => OnShowedWithData(_data);

    protected abstract void OnShowedWithData(TData data);
}
