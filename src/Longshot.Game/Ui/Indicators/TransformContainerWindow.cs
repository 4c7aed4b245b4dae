namespace Veltrane.Quarn;

/// <summary>Gives the screen elements that level objects make a place among the windows.</summary>
public sealed class TransformContainerWindow : Window
{
    private readonly List<Transform> _objects = [];

    public Transform View => Transform.GetChild(0);

    public T AddTransform<T>(T obj) where T : Transform
    {
        obj.SetParent(View, keepWorldPose: false);
        obj.RestoreLocalSettingsToDefault();
        _objects.Add(obj);
        return obj;
    }

    /// <summary>Destroys it, if it is hosted here.</summary>
    public void RemoveTransform(Transform obj)
    {
        if (_objects.Remove(obj))
        {
            obj.GameObject.Destroy();
        }
    }
}
