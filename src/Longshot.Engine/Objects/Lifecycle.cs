/*
 * Keeps enabled components in one list per update phase and calls them by walking those lists.
 * Enlist queues a component for its start and adds it to the phases its type overrides. Each Run
 * method first drains the start queue, then calls its list. EndFrame carries out queued
 * destruction before pruning, so disabled components keep their places until then.
 */
using System.Reflection;

namespace Longshot.Engine;

internal enum Callback
{
    Enable,
    Disable,
    Start,
    FixedUpdate,
    Update,
    LateUpdate,
    Pause,
    Focus,
    Quit,
}

/// <summary>Calls components in the order in which they were enabled, and carries out deferred destruction.</summary>
internal static class Lifecycle
{
    private static readonly Dictionary<Type, (bool Fixed, bool Update, bool Late)> Overrides = [];
    private static readonly List<Component> Starting = [];
    private static readonly List<Component> FixedUpdating = [];
    private static readonly List<Component> Updating = [];
    private static readonly List<Component> LateUpdating = [];
    private static readonly List<EngineObject> Doomed = [];

    public static void Enlist(Component component)
    {
        if (!component.HasStarted)
        {
            Starting.Add(component);
        }

        // A component disabled and enabled again before the prune is still listed, so adding it
        // again would call it twice per phase.
        if (component.IsListed)
        {
            return;
        }

        component.IsListed = true;
        var overrides = OverridesOf(component.GetType());
        (overrides.Fixed ? FixedUpdating : null)?.Add(component);
        (overrides.Update ? Updating : null)?.Add(component);
        (overrides.Late ? LateUpdating : null)?.Add(component);
    }

    public static void RunStarts()
    {
        // Indexing lets a start callback enlist more components, which then start in this same
        // pass; a foreach would throw.
        for (var i = 0; i < Starting.Count; i++)
        {
            if (Starting[i] is { IsActiveAndEnabled: true, HasStarted: false } component)
            {
                // Set before the call, so a component queued twice starts once.
                component.HasStarted = true;
                component.Call(Callback.Start);
            }
        }

        Starting.Clear();
    }

    public static void RunFixedUpdates() => Run(FixedUpdating, Callback.FixedUpdate);

    public static void RunUpdates() => Run(Updating, Callback.Update);

    public static void RunLateUpdates() => Run(LateUpdating, Callback.LateUpdate);

    public static void DestroyAtFrameEnd(EngineObject target) => Doomed.Add(target);

    public static void EndFrame()
    {
        for (var i = 0; i < Doomed.Count; i++)
        {
            EngineLog.Guard(Doomed[i], static target => target.DestroyNow());
        }

        Doomed.Clear();
        Prune(FixedUpdating);
        Prune(Updating);
        Prune(LateUpdating);
    }

    private static void Run(List<Component> components, Callback callback)
    {
        RunStarts();
        for (var i = 0; i < components.Count; i++)
        {
            // A component first enabled during this pass is appended but skipped, since it starts
            // only at the next run.
            if (components[i] is { IsActiveAndEnabled: true, HasStarted: true } component)
            {
                component.Call(callback);
            }
        }
    }

    /// <summary>
    /// The predicate also writes IsListed, so a dropped component can be enlisted again.
    /// </summary>
    private static void Prune(List<Component> components) =>
        components.RemoveAll(static component => !(component.IsListed = component.IsActiveAndEnabled));

    private static (bool Fixed, bool Update, bool Late) OverridesOf(Type type)
    {
        if (!Overrides.TryGetValue(type, out var overrides))
        {
            Overrides[type] = overrides = (Has(type, "OnFixedUpdate"), Has(type, "OnUpdate"), Has(type, "OnLateUpdate"));
        }

        return overrides;

        // Reflection yields the most derived override, so Component as declaring type means
        // nothing overrides it.
        static bool Has(Type type, string method) =>
            type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType != typeof(Component);
    }
}
