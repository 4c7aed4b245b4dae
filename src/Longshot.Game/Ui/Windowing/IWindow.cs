namespace Veltrane.Quarn.Core;

public interface IWindow
{
    event Action<IWindow>? OnClose;

    event Action<IWindow>? OnHide;

    event Action<IWindow>? OnShow;

    GameObject GameObject { get; }

    bool NeedShowBackground { get; }

    /// <summary>Lower is drawn above higher; among equals, the one shown last.</summary>
    int ZOrder { get; }

    bool CanBeClosedByBackground { get; }

    /// <summary>Destroys the window. An immediate close skips the hiding, with its hook and its event.</summary>
    void Close(bool immediate);

    /// <summary>Does nothing while the window is visible, which it still is during an animated hide.</summary>
    void Show(bool immediate);

    /// <summary>Keeps the window, with its state, for the next show. An animated hide under way is never cut short.</summary>
    void Hide(bool immediate);

    bool IsVisible();
}

public interface IParameterWindow<in TData>
{
    void Show(TData data, bool immediate);
}
