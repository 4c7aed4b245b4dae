/*
 * Builds the operations screen from the operation records found in the resource store. Each record
 * gets one card, and the pair of record and card is kept in the section, while the column shows
 * those same cards under a heading. OperationCard picks the texts, the landscape and the portrait
 * from the record and fills in the fields of the card's view.
 */
using Longshot.Content.Levels;
using Longshot.Content.Pictures;
using static Longshot.Content.Templates.Kit;

namespace Longshot.Content.Templates;

/// <summary>A card for each special operation that has a level file.</summary>
internal static class OperationsPage
{
    private const float CardHeight = 400f;
    private const float TextWidth = 440f;

    public static MainWindowOperationsScreen Build() => Widget<MainWindowOperationsScreen>(screen => Backdrop(
        screen._operations = Widget<OperationsSection>(section =>
        {
            // The spread runs the query here and stores its results. The column below then reads
            // the stored views; going through the query a second time would build a second set of
            // cards that the section doesn't know.
            section._operations =
            [
                .. ResourceStore.LoadAll<ConfSpecialOperation>(LevelCatalogue.OperationRecords)
                    .Select(record => new OperationsSection.Operation { _config = record, _view = OperationCard(record) }),
            ];
            return Column(Column(Title("operations_title"), Body("operations_info").Tinted(Theme.Muted)).Named("Heading").Spaced(0f))
                .With(section._operations.Select(operation => operation._view))
                .Spaced(3f * Theme.Step).Inset(Theme.Margin, Theme.Margin, top: MainWindowTemplate.CountersHeight);
        })));

    private static OperationView OperationCard(ConfSpecialOperation record) => Widget<OperationView>(view =>
    {
        // Any type other than the two named gets the assault text, so a new type needs a case of
        // its own here.
        var info = record.OperationType switch
        {
            SpecialOperationType.Pistol => "operations_pistol_info",
            SpecialOperationType.SniperRiffle => "operations_sniper_info",
            _ => "operations_assault_info",
        };
        var scene = $"{record.SpecialOperationLevel.Scene}";
        // The scene's name must contain the key of a landscape, in upper or lower case. The first
        // match wins, and First throws if there is none, which stops the whole page from being
        // built.
        var land = Landscapes.All.First(map => scene.Contains(map.Key, StringComparison.OrdinalIgnoreCase)).Value;
        view._confSpecialOperation = record;
        // The banner's seed is the operation's type, so two records of one type in one landscape
        // ask for the same banner. The portrait keeps a shape of 8 to 5: with a card height of 400
        // it is 600 wide and 375 tall, and so stays within the card.
        return Decal(MenuPictures.Banner(land, seed: (int)record.OperationType)).Tall(CardHeight).With(
            Artwork(ResourceStore.Require<Sprite>(Portraits.PathOf(record.OperationType)))
                .Sized(CardHeight * 1.5f, CardHeight * 1.5f * 5f / 8f).At(Anchor.LowerLeft, y: 2f),
            Solid(Theme.Glass.WithAlpha(0.4f), Theme.Radius).Named("Veil").With(Icon("lock").At(Anchor.UpperLeft, Theme.Gap, Theme.Gap))
                .Into(out view._veil),
            Rim(Theme.Secondary),
            Heading(record.SpecialOperationLevel.operationName).Shadowed().Sized(TextWidth, 72f)
                .At(Anchor.UpperRight, Theme.Gap, Theme.Gap),
            Caption(info).Tinted(Theme.Text).Sized(TextWidth, 136f).At(Anchor.UpperRight, Theme.Gap, 96f),
            ColorButton(Theme.Primary).Shining().Into(out view._shiny)
                .Wide(TextWidth).At(Anchor.LowerRight, Theme.Gap, Theme.Gap).Into(out view._button),

            // Over the button and not on it, so that it is not greyed with it while locked.
            Heading().Sized(TextWidth - Theme.Margin, Theme.ButtonHeight - Theme.LipHeight)
                .At(Anchor.LowerRight, Theme.Margin, Theme.Gap + Theme.LipHeight).Into(out view._description));
    });
}
