/*
 * Forwards window requests from anywhere in the game to one shared IWindowsController. Init must
 * supply that controller before any other member is used. Show and GetOrCreate make a missing
 * window, while GetWindow, Hide and Close work only on one that already exists.
 */
using System.Diagnostics.CodeAnalysis;

namespace Veltrane.Quarn.Core;

/// <summary>The game's way to its windows. They outlive scenes: hide the visible ones before leaving a scene.</summary>
public static class UI
{
    private static IWindowsController _controller = null!;

    public static Canvas Canvas => _controller.Canvas;

    public static void Init(IWindowsController windowsController) => _controller = windowsController;

    /// <summary>
    /// The immediate flag skips the opening animation; the window's hook and event still run.
    /// </summary>
    public static T Show<T>(bool immediate = false) where T : class, IWindow => _controller.ShowWindow<T>(immediate);

    public static T ShowWithData<T, TData>(TData data, bool immediate = false) where T : class, IWindow, IParameterWindow<TData> =>
        _controller.ShowWindow<T, TData>(data, immediate);

    /// <summary>A window that is made here starts hidden.</summary>
    public static T GetOrCreate<T>() where T : class, IWindow => _controller.GetOrCreateWindow<T>();

    public static T? GetWindow<T>() where T : class, IWindow => _controller.GetWindow<T>();

    public static bool TryGetWindow<T>([NotNullWhen(true)] out T? window) where T : class, IWindow => _controller.TryGetWindow(out window);

    public static bool IsShowed<T>() where T : class, IWindow => _controller.IsWindowVisible<T>();

    public static void Hide<T>(bool immediate = false) where T : class, IWindow => _controller.HideWindow<T>(immediate);

    public static void Close<T>(bool immediate = false) where T : class, IWindow => _controller.CloseWindow<T>(immediate);

    /// <summary>
    /// Windows with a closing animation are still visible when this returns.
    /// </summary>
    public static void HideVisibleStack() => _controller.HideVisibleStack();

    /// <summary>
    /// The exceptions are matched by exact type, and they replace those of the previous call.
    /// </summary>
    public static void DisappearAllWindows(params Type[] exceptions) => _controller.DisappearAllWindows(exceptions);

    public static void AppearAllWindows(params Type[] exceptions) => _controller.AppearAllWindows(exceptions);
}
