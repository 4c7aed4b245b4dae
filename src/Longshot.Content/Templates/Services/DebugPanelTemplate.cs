/*
 * Builds the debug canvas: a hidden panel of commands and level lists, and a tab at the screen's
 * edge that is wired to it through DebugObjectSwitcher. Register gives Build to the resource store
 * under the path that DebugPanelCanvas names. Build passes the panel's own component to Levels,
 * which reads the location and operation records and keeps the widgets it makes both in that
 * component and in the scroll list. The records must therefore be in the store before the panel is
 * built.
 */
using Longshot.Content.Levels;
using Longshot.Content.Records;
using static Longshot.Content.Templates.Kit;

namespace Longshot.Content.Templates;

/// <summary>The developer's panel of shortcuts. It is in English only.</summary>
internal sealed class DebugPanelTemplate : IContentPack
{
    private const int SortingOrder = 30_000;
    private const float CellWidth = 420f;
    private const float CellHeight = 96f;
    private const float TabWidth = 96f;
    private const float TabHeight = 72f;
    private const float TabDown = 480f;
    private const float PanelEnds = 168f;

    public void Register() => ResourceStore.Register(DebugPanelCanvas.TemplatePath, Build);

    private static GameObject Build()
    {
        // The canvas comes first because the "Hide interface" command is given the CanvasGroup
        // found on it.
        var canvas = Canvas.Create("DebugPanel", SortingOrder).Faded();
        // The right inset is the tab's width plus one step, so the open panel never covers the
        // tab.
        var panel = Widget<DebugLevelsPanel>(list => Panel(Commands(canvas.Find<CanvasGroup>()), Divider(), Levels(list).FlexHeight()))
            .Padded(Theme.Gap).Inset(left: Theme.Gap, right: TabWidth + Theme.Step, top: PanelEnds, bottom: PanelEnds).Hidden();
        var tab = Solid(Theme.Danger, Theme.Step).With(Heading().Showing("DEV").OfSize(Theme.BodySize).Tinted(Theme.Sunken))
            .Sized(TabWidth, TabHeight).At(Anchor.UpperRight, 0f, TabDown).Pressable();
        return canvas.With(panel, tab)
            .Having(new DebugObjectSwitcher { switchToDebugPanelButton = tab, panelObject = panel.GameObject })
            .Having(new DebugPanelCanvasInitializer { debugPanelCanvas = canvas.As(new DebugPanelCanvas()) })
            .GameObject;
    }

    private static GridLayout Commands(CanvasGroup whole) => Cells(
        Command("Heal player", new DebugHealPlayer()),
        Command("Kill player", new DebugKillPlayer()),
        Command("Skip stage", new DebugSkipLevelStageButton()),
        Command("Restart level", new DebugRestartLevel()),
        Command("Season points", new DebugCollectBattlePassMoneys()),
        Command("Advance tasks", new DebugCollectBattlePassTasks()),
        Command("Hide interface", new DebugHideUI { _canvasGroup = whole }),
        Command("Delete progress", new DebugDeleteProgress(), Theme.Danger));

    private static ScrollView Levels(DebugLevelsPanel list)
    {
        var locations = ResourceStore.LoadAll<ConfLocation>(RecordPack.PathOf("locations"));
        // The spread runs the query once and stores the widgets, and the scroll list below takes
        // those same objects. Passing it the query instead would build a second set that the
        // component does not know.
        list.debugLocationLevelsItems = [.. locations.OrderBy(location => location._locationType).Select(Location)];
        list.debugSpecialOperationsItems = [Operations()];
        return ScrollList([.. list.debugLocationLevelsItems, .. list.debugSpecialOperationsItems]);
    }

    /// <summary>
    /// One button is made for each level, and the level itself is not read here. Fill comes last,
    /// through Tap, when the name text and the buttons exist and confLocation is set.
    /// </summary>
    private static DebugLocationLevelsItem Location(ConfLocation location) => Widget<DebugLocationLevelsItem>(item =>
    {
        item.confLocation = location;
        return Column(
            Heading().Into(out item.locationNameText),
            Cells(location.levels.Select(_ => Widget<DebugLevelButton>(level => Entry(out level.levelNameText).Into(out level.button)))));
    }).Tap(item => item.Fill());

    private static DebugSpecialOperationsItem Operations() => Widget<DebugSpecialOperationsItem>(item => Column(
        Heading().Showing("Special operations"),
        Column(item.debugSpecialOperationLevelButtons =
            [.. ResourceStore.LoadAll<ConfSpecialOperation>(LevelCatalogue.OperationRecords).Select(Operation)])));

    private static DebugSpecialOperationLevelButton Operation(ConfSpecialOperation operation) =>
        Widget<DebugSpecialOperationLevelButton>(entry =>
        {
            entry.confSpecialOperation = operation;
            return Entry(out entry.levelNameText).Into(out entry.button);
        });

    /// <summary>
    /// The button is stored in the command before the command is attached to it. Without a colour
    /// the button is Theme.Secondary.
    /// </summary>
    private static Button Command(string label, DebugCommand command, Color? color = null) =>
        ColorButton(color ?? Theme.Secondary, Heading().Showing(label).OfSize(Theme.BodySize)).Into(out command.button).Having(command);

    /// <summary>
    /// The label is assigned while the button's arguments are evaluated, so the caller's text field
    /// is already set when the button is returned.
    /// </summary>
    private static Button Entry(out Text label) =>
        ColorButton(Theme.Secondary, label = Number("").OfSize(Theme.SmallestSize)).Tall(CellHeight);

    /// <summary>
    /// With two columns the eight commands fill four rows, and a location with five levels takes
    /// three, the last half empty.
    /// </summary>
    private static GridLayout Cells(params IEnumerable<Component?> cells) => Grid(2, CellWidth, CellHeight, cells);
}
