namespace Orvik;

/// <summary>Owns the object on which the framework's agents outlive every scene.</summary>
public static class ServiceContainer
{
    private static GameObject? _container;

    public static GameObject container
    {
        get
        {
            if (!_container.Exists())
            {
                _container = new GameObject("ServiceContainer");
                _container.KeepAcrossScenes();
            }

            return _container;
        }
    }

    public static T AddComponent<T>() where T : Component, new() => container.AddComponent<T>();

    public static GameObject Instantiate(GameObject template) => template.Instantiate(container.Transform);

    internal static bool IsContainer(EngineObject obj) => obj == _container;
}
