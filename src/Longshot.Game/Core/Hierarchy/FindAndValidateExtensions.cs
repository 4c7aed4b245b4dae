/*
 * Finds components, children and references, and writes a coloured line to the engine's log for
 * many of the misses. Searches that return a list pass it through OrLogMiss, which logs when it is
 * empty and hands it back unchanged, so callers get an empty list rather than null.
 * ValidateComponent and ValidateForNull check references that a component already holds; the first
 * can also repair one.
 */
namespace Extensions;

/// <summary>Searches of the hierarchy by component or interface, inactive objects included. A miss may log, but never fails.</summary>
public static class FindAndValidateExtensions
{
    /// <summary>
    /// A value outside these three makes FindComponent look at the object itself only.
    /// </summary>
    public enum SearchDirection
    {
        Children = 0,
        Parents = 1,

        /// <summary>Ancestors first.</summary>
        Both = 2,
    }

    /// <summary>
    /// The component is null after a miss, and the log line names the object and the missing type.
    /// </summary>
    public static void TakeThisComponent<T>(this Transform transform, out T? component) where T : class
    {
        if (!transform.TryGetComponent(out component))
        {
            LogMiss($"В объекте - ({transform.Name}), нет компонента({Green<T>()})!!");
        }
    }

    /// <summary>The object's own component, or else the nearest in that direction.</summary>
    public static T? FindComponent<T>(this Transform transform, SearchDirection direction) where T : class => direction switch
    {
        SearchDirection.Children => transform.GetFirstComponent<T>(),
        SearchDirection.Parents => transform.GetComponentInParent<T>(),
        SearchDirection.Both => transform.GetComponentInParent<T>() ?? transform.GetFirstComponent<T>(),
        _ => transform.GetComponent<T>(),
    };

    /// <summary>The one active component of the loaded scenes; nothing when there are none or several.</summary>
    public static void FindComponent<T>(out T? component) where T : class
    {
        // Several matches count as a miss, since nothing here could choose between them; the log
        // line tells "none found" from "many".
        var found = SceneManager.FindAll<T>();
        component = found.Count == 1 ? found[0] : null;
        if (component is null)
        {
            LogMiss($"Елементов типа({Green<T>()}) {(found.Count == 0 ? "не найдено" : "много")}!!");
        }
    }

    public static GameObject? FindInChildren(this GameObject parent, string name) => parent.Transform.FindInChildren(name);

    public static GameObject? FindInChildren(this Transform parent, string name) => parent.FindDeep(name)?.GameObject;

    /// <summary>At most one component for each object; the object's own comes last.</summary>
    /// <param name="multiple">Searches all descendants rather than only the children.</param>
    public static void FindAllComponentsInChildren<T>(
        this Transform transform, out List<T> list, bool findInMain = false, bool multiple = true)
        where T : class
    {
        // Both branches build a new list, so adding the object itself below does not touch the
        // hierarchy.
        var nodes = multiple ? Descendants(transform) : transform.GetChildren();
        if (nodes.Count == 0)
        {
            // The search goes on after this line. For an object without children and with
            // findInMain set, it is logged and the object's own component is still found.
            LogMiss("В объекте нет вложенных объектов!!");
        }

        if (findInMain)
        {
            nodes.Add(transform);
        }

        // OfType drops the nulls left by objects that lack the component.
        list = OrLogMiss([.. nodes.Select(node => node.GetComponent<T>()).OfType<T>()], $"Елементов типа({Green<T>()}) не найдено!!");
    }

    /// <summary>
    /// Unlike the overload on Transform, this can return several components of one object, and the
    /// parent's own are included.
    /// </summary>
    public static List<T> FindAllComponentsInChildren<T>(this GameObject parent) where T : class => OrLogMiss(
        parent.GetComponentsInChildren<T>(includeInactive: true),
        $"No elements of type {Green<T>()} found in {parent.Name} or its children!");

    public static List<GameObject> FindAllChildrenGameObjects(this GameObject parent) =>
        Descendants(parent.Transform).ConvertAll(node => node.GameObject);

    public static List<Transform> GetChildren(this Transform parent) => [.. parent.Children];

    /// <summary>
    /// Inactive objects count here, unlike in the FindComponent that searches the loaded scenes.
    /// </summary>
    public static List<T> FindAllComponents<T>() where T : class =>
        OrLogMiss(SceneManager.FindAll<T>(includeInactive: true), $"No elements of type {Green<T>()} found!");

    /// <summary>Makes a reference point at a component of the same object.</summary>
    public static void ValidateComponent<T>(this Component thisComponent, ref T? component, bool createIfNull = false)
        where T : Component, new()
    {
        // A reference to a component on another object is replaced too, even if that component
        // exists.
        if (!component.Exists() || component.GameObject != thisComponent.GameObject)
        {
            component = thisComponent.GetComponent<T>();
        }

        // Without createIfNull the reference is left null and nothing is logged.
        if (component is null && createIfNull)
        {
            component = thisComponent.GameObject.AddComponent<T>();
            LogMiss($"Component {Green<T>()} was missing on ({thisComponent.Name}) and has been automatically created!");
        }
    }

    public static void ValidateForNull(this Component component, params object?[] objects)
    {
        // One missing reference is enough, and several still give a single line.
        if (objects.Any(reference => !reference.Exists()))
        {
            EngineLog.Error("Component have unassigned references!");
        }
    }

    /// <summary>
    /// The search returns the parent's own transform first, and the slice drops it. The result is a
    /// new list that the caller may change.
    /// </summary>
    private static List<Transform> Descendants(Transform parent) => parent.GetComponentsInChildren<Transform>(includeInactive: true)[1..];

    private static List<T> OrLogMiss<T>(List<T> found, string message)
    {
        if (found.Count == 0)
        {
            LogMiss(message);
        }

        return found;
    }

    private static string Green<T>() => $"<color=green>{typeof(T).Name}</color>";

    /// <summary>
    /// Misses are written at the information level; the red and green are rich-text tags inside the
    /// message.
    /// </summary>
    private static void LogMiss(string message) => EngineLog.Info($"<color=red>{message}</color>");
}
