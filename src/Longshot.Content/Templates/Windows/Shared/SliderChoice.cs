using Longshot.Content.Pictures;
using static Longshot.Content.Templates.Kit;

namespace Longshot.Content.Templates;

/// <summary>The window with a slider of up to three stops. The control finds its parts by these names.</summary>
internal sealed class SliderChoice : IContentPack
{
    private const float StopSize = 168f;
    private const float StopGap = 120f;
    private const float HandleSize = 192f;

    /// <summary>Half of what the control adds to the distance between its outer stops.</summary>
    private const float HandleReach = 108.5f;

    public void Register() => WindowKit.AddWindow<SliderControlWindow>(_ => Group(Widget<SliderControl>(_ => Group(
            Group(
                Group(
                    Solid(Theme.Raised).Named("Line").Sized(0f, Theme.BarHeight),
                    Stops("CircleBackgrounds", Circle(Theme.Raised, 0f)),
                    Stops("CircleForegrounds", Circle(Theme.Sunken, Theme.Step))).Named("Background"),
                Stops("Items", Group(Mark("InactiveItemImg", Theme.Muted), Mark("ActiveItemImg", Theme.Text).Hidden())
                    .Named("ItemTemplate").Sized(StopSize / 2f).Touchable(), StopGap + StopSize / 2f)).Named("ItemsPanel"),
            Track()))
        .Tall(HandleSize).AlongBottom(5f * Theme.Margin)).Named("View"));

    private static HorizontalLayout Stops(string name, Component template, float gap = StopGap) => Row(template).Named(name).Spaced(gap);

    private static RectTransform Circle(Color color, float inset) =>
        Group(Decal(Skins.Disc, color).Inset(inset)).Named("CircleTemplate").Sized(StopSize);

    private static Image Mark(string name, Color color) => Artwork(Icons.Get("target")).Named(name).Tinted(color);

    /// <summary>Only the handle takes the pointer, so that the stops beneath can be pressed.</summary>
    private static CustomSlider Track()
    {
        var handle = Group(
            Decal(Skins.Disc, Theme.Primary).Sized(HandleSize).Touchable(),
            Icon(size: StopSize / 2f).Named("BehaviourIcon").Tinted(Theme.OnPrimary)).Named("Handle").Having(new SliderHandle());
        return Group(Group(handle).Named("Handle Slide Area").Inset(HandleReach, HandleReach)).Named("Slider").Sized(0f, HandleSize)
            .As(new CustomSlider { HandleRect = handle });
    }
}
