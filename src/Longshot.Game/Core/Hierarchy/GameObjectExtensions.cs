/*
 * Gives short names to operations on one object: showing, hiding, reparenting, fetching or adding
 * a component through AddComponentOnce, and testing its layer against a mask that may hold several
 * layers.
 */
namespace Veltrane.Quarn.Core;

public static class GameObjectExtensions
{
    public static void Show(this GameObject obj) => obj.SetActive(true);

    public static void Hide(this GameObject obj) => obj.SetActive(false);

    public static void SetParent(this GameObject go, Transform? parent, bool worldPosStays = true) =>
        go.Transform.SetParent(parent, worldPosStays);

    public static T GetOrCreate<T>(this GameObject go) where T : Component, new() => go.AddComponentOnce<T>();

    /// <param name="layer">A layer mask.</param>
    public static bool CompareLayers(this GameObject obj, int layer) => Layers.Contains(layer, obj.Layer);
}
