/*
 * Changes how graphics, animators and renderers below an object appear. Both ways of changing the
 * sorting order pass a function to ChangeSorting, which applies it to every renderer under the
 * root, inactive ones included.
 */
namespace Veltrane.Quarn.Core;

public static partial class Extensions
{
    private const string CancelTrigger = "Cancel";

    public static void SetAlpha(this Graphic self, float alpha) => self.Alpha = alpha;

    /// <summary>The first sprite shown on the object or below it.</summary>
    public static Sprite? GetSprite(this GameObject? go) => go.Exists() ? go.Transform.GetFirstComponent<Image>()?.Sprite : null;

    /// <summary>Sets the trigger "Cancel", unless a layer is between two states.</summary>
    public static bool TryCancel(this Animator anim)
    {
        // False means that the trigger was not set, so a caller who still wants to cancel must ask
        // again later.
        if (Enumerable.Range(0, anim.LayerCount).Any(anim.IsInTransition))
        {
            return false;
        }

        anim.SetTrigger(CancelTrigger);
        return true;
    }

    /// <summary>
    /// Adding keeps the renderers' order among themselves: 1 and 5 with an amount of 10 become 11
    /// and 15, whereas SetRendererSortingOrderRecursive with 10 makes both 10.
    /// </summary>
    public static void AddRendererSortingOrderRecursive(this Transform tfm, int amount, int? layer = null) =>
        ChangeSorting(tfm, layer, order => order + amount);

    /// <summary>Adds to the orders; it does not replace them.</summary>
    public static void UpdateRendererSortingOrderRecursive(this Transform tfm, int base_order, int? layer = null) =>
        tfm.AddRendererSortingOrderRecursive(base_order, layer);

    public static void SetRendererSortingOrderRecursive(this Transform tfm, int order, int? layer = null) =>
        ChangeSorting(tfm, layer, _ => order);

    private static void ChangeSorting(Transform root, int? layer, Func<int, int> change)
    {
        foreach (var renderer in root.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            // Without a layer, each renderer keeps its own.
            renderer.SortingLayer = layer ?? renderer.SortingLayer;
            renderer.SortingOrder = change(renderer.SortingOrder);
        }
    }
}
