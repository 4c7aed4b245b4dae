/*
 * Loads the window templates of a folder when constructed and copies them on request.
 * TryCreateWindow looks up the template by type, creates the copy under the given parent and runs
 * its Init, so the caller gets a window that is ready to show.
 */
using System.Diagnostics.CodeAnalysis;

namespace Veltrane.Quarn.Core;

public interface IWindowFactory
{
    bool TryCreateWindow(Type windowType, Transform parent, [NotNullWhen(true)] out IWindow? window);
}

/// <summary>Makes windows from the templates of one resource folder, each found by the exact type of its window component.</summary>
public sealed class WindowFactory : IWindowFactory
{
    private readonly Dictionary<Type, Window> _windowMap = [];

    public WindowFactory(string windowPath)
    {
        foreach (var template in Assets.LoadAll<Window>(windowPath))
        {
            // When two templates share a window type, the one loaded first stays and the other is
            // only logged.
            if (!_windowMap.TryAdd(template.GetType(), template))
            {
                EngineLog.Error("[WindowFactory] The map of available windows already have window with type: " + template.GetType().Name);
            }
        }
    }

    public bool TryCreateWindow(Type windowType, Transform parent, [NotNullWhen(true)] out IWindow? window)
    {
        // A base class or interface finds nothing here, since the keys are the templates' run-time
        // types.
        if (!_windowMap.TryGetValue(windowType, out var template))
        {
            EngineLog.Error($"[WindowsController] Window with type: {windowType.Name} is not contain in available window map.");
            window = null;
            return false;
        }

        var created = Assets.Create(template, parent);
        created.Name = windowType.Name;
        // Runs before the window is handed out, because showing and hiding rely on the animator
        // that Init finds.
        created.Init();
        window = created;
        return true;
    }
}
