/*
 * Looks up children, parents and components, and changes the active state, layer or local pose of
 * objects in the hierarchy. The "Get" lookups of children and components end in one of two checks:
 * Error.Verify for a named child, and VerifyComponent for a component. The generic GetChild with a
 * name passes both, so it can fail for a missing child or for a child without the component.
 */
namespace Veltrane.Quarn.Core;

/// <summary>
/// The argument is null once a walk has passed the root, so a condition must accept null.
/// </summary>
public delegate bool TransformPathBuilderCondition(Transform? transform);

/// <summary>
/// General helpers, in one file for each subject. Here: the hierarchy, where "Get" fails on a miss and "Find" gives nothing.
/// </summary>
public static partial class Extensions
{
    public static GameObject GetChild(this GameObject o, string name) => o.Transform.GetChild(name).GameObject;

    public static Transform GetChild(this Transform o, string name)
    {
        var child = o.Find(name);
        Error.Verify(child is not null, "Child not found {0}", name);
        return child;
    }

    public static T GetChild<T>(this GameObject o) where T : class => o.VerifyComponent(o.GetComponentInChildren<T>());

    public static T GetChild<T>(this GameObject o, string name) where T : class => o.GetChild(name).AsComponent<T>();

    public static GameObject? FindChild(this GameObject o, string name) => o.Transform.Find(name)?.GameObject;

    /// <summary>Depth first, beginning with <paramref name="current"/> itself.</summary>
    public static Transform? FindRecursive(this Transform current, string name) => current.Name == name ? current : current.FindDeep(name);

    public static GameObject? FindChildRecursive(this GameObject o, string name) => o.Transform.FindRecursive(name)?.GameObject;

    public static T AsComponent<T>(this GameObject o) where T : class => o.VerifyComponent(o.GetComponent<T>());

    public static T VerifyComponent<T>(this GameObject o, T? res) where T : class
    {
        // Testing before the call to Verify means that the full path is built only on a failure.
        if (!res.Exists())
        {
            Error.Verify(false, "Object {0} must have component {1}\n", o.GetFullPath(), typeof(T).Name);
        }

        return res;
    }

    /// <summary>Inactive objects are searched too.</summary>
    public static T? GetFirstComponent<T>(this Transform self) where T : class => self.GetComponentInChildren<T>(includeInactive: true);

    /// <summary>Inactive objects are searched too.</summary>
    public static void GetComponentsRecursive<T>(this Transform self, List<T> res) where T : class =>
        self.GameObject.CollectComponents(res, includeInactive: true);

    /// <summary>
    /// Calling this again returns the component that the object already has.
    /// </summary>
    public static T AddComponentOnce<T>(this GameObject self) where T : Component, new() =>
        self.GetComponent<T>() ?? self.AddComponent<T>();

    public static void SetActiveAllChildren(this GameObject o, bool flag)
    {
        // Only direct children are switched; the object's own flag and those of deeper descendants
        // stay as they were.
        for (var i = 0; i < o.Transform.ChildCount; i++)
        {
            o.Transform.GetChild(i).GameObject.SetActive(flag);
        }
    }

    public static void ChildSetActive(this GameObject obj, bool activate) => obj.SetActiveAllChildren(activate);

    /// <summary>Leaves only the children of that name active.</summary>
    public static void SelectChild(this GameObject obj, string name)
    {
        for (var i = 0; i < obj.Transform.ChildCount; i++)
        {
            var child = obj.Transform.GetChild(i).GameObject;
            // Several children may share the name, and then they are all shown. If none has it,
            // every child ends up inactive.
            child.SetActive(child.Name == name);
        }
    }

    /// <summary>
    /// The object must have a parent: for a root this throws a NullReferenceException.
    /// </summary>
    public static GameObject GetParent(this GameObject o) => o.Transform.Parent!.GameObject;

    public static bool BelongsTo(this GameObject o, GameObject other) => o.Transform.IsChildOf(other.Transform);

    /// <summary>
    /// Joins names upwards from the start until the condition fails or the root is passed. From
    /// Hand in Body/Arm/Hand, with a condition that stops at Body, the result is "Arm/Hand": the
    /// object that fails is left out. It is empty if the first one fails.
    /// </summary>
    public static string GetPathWhile(this Transform? t, TransformPathBuilderCondition condition)
    {
        var path = "";
        // The condition runs before the null test, so it is also asked about the null above the
        // root.
        for (; condition(t) && t is not null; t = t.Parent)
        {
            path = path.Length == 0 ? t.Name : $"{t.Name}/{path}";
        }

        return path;
    }

    public static string GetFullPath(this GameObject o) => o.Transform.Path;

    public static string GetFullPath(this Transform t) => t.Path;

    /// <summary>A copy beside the original.</summary>
    public static GameObject CloneTpl(this GameObject tpl) => tpl.Instantiate(tpl.Transform.Parent);

    /// <summary>
    /// Puts the object at its parent's origin, unrotated and at scale one.
    /// </summary>
    public static void RestoreLocalSettingsToDefault(this Transform transform)
    {
        transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        transform.LocalScale = Vector3.One;
    }

    /// <summary>An object on <paramref name="except_layer"/> is left alone, with all below it.</summary>
    public static void SetLayerRecursive(this GameObject obj, int layer, int except_layer = -1)
    {
        // The old layer is tested before it is overwritten. The default of -1 matches none of the
        // game's layers, so nothing is skipped.
        if (obj.Layer == except_layer)
        {
            return;
        }

        obj.Layer = layer;
        foreach (var child in obj.Transform.ChildSpan)
        {
            child.GameObject.SetLayerRecursive(layer, except_layer);
        }
    }

    /// <summary>The object itself, or the one that the component is on.</summary>
    internal static GameObject SceneObject(this EngineObject target) => target as GameObject ?? ((Component)target).GameObject;
}
