/*
 * Builds one object, and a canvas beneath it, the first time either is needed, and marks the
 * object to survive scene changes. Components and template instances are added through the
 * container and canvas properties, which check on each access that their object still exists and
 * make a new one if not.
 */
namespace Orvik;

/// <summary>Owns the object on which the framework's agents outlive every scene.</summary>
public static class ServiceContainer
{
    public const int SortingOrder = 32766;

    private static GameObject? _container;
    private static RectTransform? canvas_container;

    public static GameObject container => CheckContainer();

    /// <summary>The overlay canvas that is drawn above all of the game's.</summary>
    public static RectTransform canvas => CheckCanvas();

    public static T AddComponentUI<T>() where T : Component, new() => canvas.GameObject.AddComponent<T>();

    public static T AddComponent<T>() where T : Component, new() => container.AddComponent<T>();

    public static GameObject Instantiate(GameObject template) => template.Instantiate(container.Transform);

    /// <param name="add_beginning">Puts it below its siblings rather than above them.</param>
    public static GameObject InstantiateUI(GameObject template, bool add_beginning)
    {
        var instance = template.Instantiate(canvas);
        if (add_beginning)
        {
            instance.Transform.SiblingIndex = 0;
        }

        return instance;
    }

    /// <summary>
    /// Compares with the field rather than the property, so that asking the question never creates
    /// a container.
    /// </summary>
    internal static bool IsContainer(EngineObject obj) => obj == _container;

    private static GameObject CheckContainer()
    {
        if (!_container.Exists())
        {
            _container = new GameObject("ServiceContainer");
            _container.KeepAcrossScenes();
        }

        return _container;
    }

    private static RectTransform CheckCanvas()
    {
        // The holder is fetched first because the canvas becomes its child, and it is as a child
        // that the canvas survives scene changes.
        var holder = CheckContainer();
        if (!canvas_container.Exists())
        {
            canvas_container = CanvasConstructor.CreateCanvas("ServiceCanvas", CanvasMode.Overlay, SortingOrder);
            // With keepWorldPose false the canvas keeps its local placement instead of being
            // adjusted to hold its world position.
            canvas_container.SetParent(holder.Transform, keepWorldPose: false);
        }

        return canvas_container;
    }
}
