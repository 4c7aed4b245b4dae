namespace Longshot.Engine;

/// <summary>Builds templates and makes objects from them.</summary>
public static class Templates
{
    internal static bool IsBuilding { get; private set; }

    /// <summary>Runs a builder: every parentless object that it makes or instantiates is a template.</summary>
    public static T Build<T>(Func<T> builder)
    {
        var wasBuilding = IsBuilding;
        IsBuilding = true;
        try
        {
            return builder();
        }
        finally
        {
            IsBuilding = wasBuilding;
        }
    }

    /// <summary>
    /// Copies a template or a live object, with its local pose and its name, under <paramref name="parent"/> or into the active
    /// scene. An active copy wakes and is enabled before this returns. Given a component, it returns that component's copy.
    /// </summary>
    public static T Instantiate<T>(this T source, Transform? parent = null) where T : EngineObject
    {
        var copy = CopyOf(source, parent, out var result);
        copy.Place(parent);
        return result;
    }

    /// <summary>As the other form, with the copy at a world pose by the time it wakes.</summary>
    public static T Instantiate<T>(this T source, Vector3 position, Quaternion rotation, Transform? parent = null) where T : EngineObject
    {
        var copy = CopyOf(source, parent, out var result);
        copy.Transform.Link(parent);
        copy.Transform.SetPose(position, rotation);
        copy.Place(parent);
        return result;
    }

    private static GameObject CopyOf<T>(T source, Transform? parent, out T result) where T : EngineObject
    {
        if (!source.Exists() || parent is { IsDestroyed: true })
        {
            throw new ArgumentException("The object to instantiate, or its parent, is missing.", nameof(source));
        }

        var original = source as GameObject ?? ((Component)(object)source).GameObject;
        var copy = Copier.Copy(original, parent?.GameObject.IsTemplate ?? IsBuilding);
        result = copy as T ?? (T)(object)copy.Components[original.Components.Index().First(pair => pair.Item == source).Index];
        return copy;
    }
}
