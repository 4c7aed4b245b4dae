/*
 * Shows a section heading by writing one translated term to all its texts.
 */
namespace Veltrane.Quarn;

public sealed class MarketTitleView : MarketItemView
{
    public const string TemplatePath = "Market/ShopItems/SectionTitleItem";

    [Wired] internal Text[] _title = [];

    private string _titleText = "";

    public static MarketTitleView CreateItem(Transform parent) => Assets.Create<MarketTitleView>(TemplatePath, parent);

    public void SetTitle(string term)
    {
        // The term is kept rather than its translation, so UpdateLocalization can look it up again
        // after a language change.
        _titleText = term;
        UpdateLocalization();
    }

    public override void SyncView()
    {
    }

    public override void UpdateLocalization() =>
        Array.ForEach(_title, text => text.Value = LocalizationHelper.GetTranslationOrTerm(_titleText));
}
