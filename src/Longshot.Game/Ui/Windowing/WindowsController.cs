/*
 * Creates at most one window per type through the factory and follows it by its events. Requests
 * only call Show, Hide or Close on the window; the handlers for OnShow, OnHide and OnClose then
 * update the visible list, the sibling order and the background, so a window shown directly is
 * tracked as well. Requests made by ShowAfter while something is visible wait in a queue that
 * OnWindowClosed serves. Init must run before the first window is requested.
 */
using System.Diagnostics.CodeAnalysis;

namespace Veltrane.Quarn.Core;

/// <summary>Makes windows on demand, keeps the visible ones layered by depth, and dims what lies behind those that ask for it.</summary>
public sealed class WindowsController : Component, IWindowsController
{
    private const float BackgroundOverhang = 100f;

    [Wired] internal GameObject _windowContainer = null!;
    [Wired] internal Canvas _canvas = null!;
    internal int _sortingOrder = 10;
    [Wired] internal RectTransform _background = null!;
    [Wired] internal BackgroundController _backgroundController = null!;
    [Wired] internal ClickHandlerMediator _backgroundClicker = null!;

    /// <summary>From back to front.</summary>
    private readonly List<IWindow> _visibleWindows = [];
    /// <summary>
    /// Holds hidden windows too; an entry leaves when its window closes.
    /// </summary>
    private readonly Dictionary<Type, IWindow> _windows = [];
    private readonly Queue<Action> _windowQueue = [];
    private IWindowFactory _windowFactory = null!;
    private float _alphaStatus = 1f;
    private Type[] _exceptionTypes = [];

    public Canvas Canvas => _canvas;

    public void Init(IWindowFactory windowFactory)
    {
        _windowFactory = windowFactory;
        _canvas.SortingOrder = _sortingOrder;
        _backgroundClicker.OnClick += TryCloseActiveWindow;
        _backgroundController.Init();
    }

    public IWindow? GetOrCreateWindow(Type windowType)
    {
        if (_windows.TryGetValue(windowType, out var window))
        {
            return window;
        }

        if (!_windowFactory.TryCreateWindow(windowType, _windowContainer.Transform, out window))
        {
            EngineLog.Error($"Failed to create window TYPE={{{windowType.FullName}}}");
            return null;
        }

        _windows[windowType] = window;
        window.OnShow += OnWindowShown;
        window.OnHide += OnWindowHidden;
        window.OnClose += OnWindowClosed;
        // Deactivated directly rather than by Hide, so a new window starts hidden without running
        // its hide hook or event.
        window.GameObject.SetActive(false);
        if (Device.IsDeveloperMode)
        {
            ApplyAlpha(window);
        }

        return window;
    }

    public T GetOrCreateWindow<T>() where T : class, IWindow => (T)GetOrCreateWindow(typeof(T))!;

    public T ShowWindow<T>(bool immediate) where T : class, IWindow
    {
        var window = GetOrCreateWindow<T>();
        window?.Show(immediate);
        return window!;
    }

    public T ShowWindow<T, TData>(TData data, bool immediate) where T : class, IWindow, IParameterWindow<TData>
    {
        var window = GetOrCreateWindow<T>();
        window?.Show(data, immediate);
        return window!;
    }

    public T? GetWindow<T>() where T : class, IWindow => _windows.GetValueOrDefault(typeof(T)) as T;

    public bool TryGetWindow<T>([NotNullWhen(true)] out T? window) where T : class, IWindow => (window = GetWindow<T>()) is not null;

    public void HideWindow<T>(bool immediate) where T : class, IWindow => GetWindow<T>()?.Hide(immediate);

    public void CloseWindow<T>(bool immediate) where T : class, IWindow => GetWindow<T>()?.Close(immediate);

    /// <summary>
    /// Counts a window as visible until its closing animation has ended, as it leaves the list only
    /// on OnHide or OnClose.
    /// </summary>
    public bool IsWindowVisible<T>() where T : class, IWindow => TryGetWindow<T>(out var window) && _visibleWindows.Contains(window);

    public void HideVisibleStack()
    {
        // Loops over a copy, because a window that hides without animation removes itself from the
        // list during the call.
        foreach (var window in _visibleWindows.ToArray())
        {
            window.Hide(immediate: false);
        }
    }

    public void ShowAfter<T>(Action<T>? action) where T : class, IWindow => ShowWhenClear(() => ShowWindow<T>(immediate: false), action);

    public void ShowAfter<T, TData>(TData data, Action<T>? action) where T : class, IWindow, IParameterWindow<TData> =>
        ShowWhenClear(() => ShowWindow<T, TData>(data, immediate: false), action);

    public void DisappearAllWindows(Type[] exceptions) => SetAlpha(0f, exceptions);

    public void AppearAllWindows(Type[] exceptions) => SetAlpha(1f, exceptions);

    public void TryCloseActiveWindow()
    {
        // Looks only at the front window. If that one lacks either flag, the click does nothing,
        // even when a window behind it could be closed.
        if (_visibleWindows is [.., { CanBeClosedByBackground: true, NeedShowBackground: true } top])
        {
            top.Close(immediate: false);
        }
    }

    private void ShowWhenClear<T>(Func<T?> show, Action<T>? action)
    {
        if (_visibleWindows.Count > 0)
        {
            // Queues the whole check rather than just the show, so the request tests for a clear
            // screen again when it is served.
            _windowQueue.Enqueue(() => ShowWhenClear(show, action));
        }
        else if (show() is { } window)
        {
            action?.Invoke(window);
        }
    }

    private void SetAlpha(float alpha, Type[] exceptions)
    {
        (_alphaStatus, _exceptionTypes) = (alpha, exceptions);
        // Windows of the excepted types keep the alpha they already have.
        _windows.Values.ForEach(ApplyAlpha);
    }

    private void ApplyAlpha(IWindow window)
    {
        if (!_exceptionTypes.Contains(window.GetType()))
        {
            window.GameObject.GetOrCreate<CanvasGroup>().Alpha = _alphaStatus;
        }
    }

    private void OnWindowShown(IWindow window)
    {
        if (!_visibleWindows.Contains(window))
        {
            // Places the window just in front of the last one whose order is equal or higher. With
            // orders [4, 0] visible, a window of order 2 goes to index 1, giving [4, 2, 0];
            // another of order 0 then goes to the end, in front of its equal. With no match, -1 +
            // 1 puts it at the back.
            _visibleWindows.Insert(_visibleWindows.FindLastIndex(other => other.ZOrder >= window.ZOrder) + 1, window);
        }

        // The background goes to the back first, or it would push the windows out of the places that they are given.
        _background.SiblingIndex = 0;
        for (var i = 0; i < _visibleWindows.Count; i++)
        {
            _visibleWindows[i].GameObject.Transform.SiblingIndex = i + 1;
        }

        EngineLog.Info($"window show ID={window}, sibling_index={window.GameObject.Transform.SiblingIndex}");
        UpdateBackground();
    }

    private void OnWindowHidden(IWindow window)
    {
        _visibleWindows.Remove(window);
        EngineLog.Info(
            $"window hide ID={window}, window_stack= {(_visibleWindows.Count == 0 ? "EMPTY" : string.Join(", ", _visibleWindows))}");
        UpdateBackground();
    }

    private void OnWindowClosed(IWindow window)
    {
        _windows.Remove(window.GetType());
        // Needed for an immediate close, which raises no OnHide. After an ordinary close the
        // window has already left the list, and this does nothing.
        _visibleWindows.Remove(window);
        window.GameObject.Destroy();
        // The request leaves the queue before it runs, so UpdateBackground no longer counts it
        // during the show.
        if (_visibleWindows.Count == 0 && _windowQueue.TryDequeue(out var showNext))
        {
            showNext();
        }
    }

    /// <summary>
    /// Puts the dimming right behind the frontmost window that asks for it. When none asks, it
    /// fades out only if no request is queued, so that it does not drop between one queued window
    /// and the next.
    /// </summary>
    private void UpdateBackground()
    {
        if (_visibleWindows.FindLast(static window => window.NeedShowBackground) is { } top)
        {
            // Going to 0 first puts the windows after the background, so the index minus one lands
            // right behind the chosen window. With the background at 2 and that window at 1, the
            // sum alone would give 0, behind the other windows as well.
            _background.SiblingIndex = 0;
            _background.SiblingIndex = top.GameObject.Transform.SiblingIndex - 1;
            // Reaches 100 units beyond the anchors on all four sides.
            _background.OffsetMin = new Vector2(-BackgroundOverhang);
            _background.OffsetMax = new Vector2(BackgroundOverhang);
            _backgroundController.Show();
        }
        else if (_windowQueue.Count == 0)
        {
            _backgroundController.Hide();
        }
    }
}
