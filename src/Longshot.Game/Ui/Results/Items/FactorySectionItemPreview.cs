/*
 * Makes a new preview object with a DefaultItemPreviewer on each call.
 */
namespace Veltrane.Quarn;

public static class FactorySectionItemPreview
{
    public static BaseItemPreviewer CreateDefaultPreview() => new GameObject("SkinPreview").AddComponent<DefaultItemPreviewer>();
}
