using System.Diagnostics.CodeAnalysis;

namespace Veltrane.Quarn.Core;

/// <summary>A request that makes a window logs an error and gives null when the window's type has no template.</summary>
public interface IWindowsController
{
    Canvas Canvas { get; }

    void HideVisibleStack();

    T GetOrCreateWindow<T>() where T : class, IWindow;

    T ShowWindow<T>(bool immediate) where T : class, IWindow;

    T ShowWindow<T, TData>(TData data, bool immediate) where T : class, IWindow, IParameterWindow<TData>;

    void CloseWindow<T>(bool immediate) where T : class, IWindow;

    void HideWindow<T>(bool immediate) where T : class, IWindow;

    T? GetWindow<T>() where T : class, IWindow;

    bool TryGetWindow<T>([NotNullWhen(true)] out T? window) where T : class, IWindow;

    bool IsWindowVisible<T>() where T : class, IWindow;

    /// <summary>
    /// Shows the window now if none is visible. Otherwise it queues, and each close that clears the screen serves one request.
    /// </summary>
    void ShowAfter<T>(Action<T>? action) where T : class, IWindow;

    /// <inheritdoc cref="ShowAfter{T}"/>
    void ShowAfter<T, TData>(TData data, Action<T>? action) where T : class, IWindow, IParameterWindow<TData>;

    /// <summary>Makes windows transparent; they stay visible and take input.</summary>
    void DisappearAllWindows(Type[] exceptions);

    void AppearAllWindows(Type[] exceptions);
}
