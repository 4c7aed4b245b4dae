/*
 * Finds, creates, destroys and renames objects through their transforms, and sets single
 * coordinates of a position or scale. The coordinate setters read the whole vector, replace one
 * component and write it back, so the other two keep their values. The layer methods pass the work
 * on to the extensions of GameObject.
 */
using System.Text.RegularExpressions;

namespace Veltrane.Quarn.Core;

public static partial class TransformExtensions
{
    public static GameObject GetChildOrCreate(this Transform owner, string name, GameObject template)
    {
        // An existing child is returned as it is, and the template is used only when no direct
        // child has the name.
        var child = owner.Children.FirstOrDefault(child => child.Name == name)?.GameObject ?? template.Instantiate(owner);
        // The copy must take the requested name, or the next call would not find it and would make
        // another.
        child.Name = name;
        return child;
    }

    /// <summary>Destroys the children before returning.</summary>
    public static void DestroyChilds(this Transform target)
    {
        // Destroying a child changes the list of children, so the loop runs over a copy.
        foreach (var child in target.ChildSpan.ToArray())
        {
            child.GameObject.DestroyNow();
        }
    }

    /// <summary>Breadth first, beginning with the target; a target without children gives nothing.</summary>
    public static Transform? GetChildRecursive(this Transform target, string name)
    {
        // The queue starts empty for a target without children, so even its own name is not
        // tested. Childless nodes further down are tested as usual.
        var queue = new Queue<Transform>(target.ChildCount == 0 ? [] : [target]);
        while (queue.TryDequeue(out var node))
        {
            if (node.Name == name)
            {
                return node;
            }

            // Children join the end of the queue, so a match nearer the target wins over a deeper
            // one, unlike in the depth-first FindRecursive.
            node.Children.ForEach(queue.Enqueue);
        }

        return null;
    }

    public static void SetPositionX(this Transform target, float value) => target.Position = target.Position with { X = value };

    public static void SetPositionY(this Transform target, float value) => target.Position = target.Position with { Y = value };

    public static void SetPositionZ(this Transform target, float value) => target.Position = target.Position with { Z = value };

    public static void SetLocalPositionX(this Transform target, float value) =>
        target.LocalPosition = target.LocalPosition with { X = value };

    public static void SetLocalPositionY(this Transform target, float value) =>
        target.LocalPosition = target.LocalPosition with { Y = value };

    public static void SetLocalPositionZ(this Transform target, float value) =>
        target.LocalPosition = target.LocalPosition with { Z = value };

    public static void SetScaleX(this Transform target, float value) => target.LocalScale = target.LocalScale with { X = value };

    public static void SetScaleY(this Transform target, float value) => target.LocalScale = target.LocalScale with { Y = value };

    public static void SetScaleZ(this Transform target, float value) => target.LocalScale = target.LocalScale with { Z = value };

    /// <summary>"Big Tree (3)" becomes "BigTree".</summary>
    public static void ClearName(this Transform target) => target.Name = NameClutter().Replace(target.Name, "");

    /// <summary>Sets the layer of everything below, but not of <paramref name="t"/> itself.</summary>
    public static void SetChildLayers(this Transform t, int layer)
    {
        foreach (var child in t.ChildSpan)
        {
            // No layer is excepted, so the whole branch below each child changes.
            child.GameObject.SetLayerRecursive(layer);
        }
    }

    /// <param name="layer">A layer mask.</param>
    public static bool CompareLayers(this Transform t, int layer) => t.GameObject.CompareLayers(layer);

    /// <summary>
    /// The first alternative is greedy and runs from the first bracket to the last: "A (1) B (2)"
    /// becomes "A". "Clone" is removed wherever it stands, so "CloneVat" becomes "Vat".
    /// </summary>
    [GeneratedRegex(@"\(.*\)|[() ]|Clone")]
    private static partial Regex NameClutter();
}
