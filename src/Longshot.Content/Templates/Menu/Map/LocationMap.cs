/*
 * Builds one location's map as a tree of views over a painted landscape. The route's points drive
 * everything: Build makes a road for each pair of neighbouring points and a numbered node for each
 * point, so road i joins nodes i and i + 1. Road, Node and Marker each build one kind of view,
 * while Placed turns landscape units, with y running down from the top left corner, into offsets
 * from the picture's centre with y running up. The point (0, 0) thus lands half a width to the
 * left and half a height above the centre.
 */
using Longshot.Content.Pictures;
using static Longshot.Content.Templates.Kit;

namespace Longshot.Content.Templates;

/// <summary>A location's map: its landscape, with a node for each level on the painted road.</summary>
internal static class LocationMap
{
    private const float BossNodeScale = 1.2f;

    /// <summary>
    /// Drawn on first use and then kept, so later nodes and maps share the same sprite.
    /// </summary>
    private static Sprite Ahead => field ??= MapMarkers.Token(Theme.Secondary, Theme.Text);

    private static Sprite Lair => field ??= MapMarkers.Token(Theme.Danger, Theme.Text);

    private static Sprite Won => field ??= MapMarkers.Token(Theme.Good, Theme.Primary);

    public static GameObject Build(Landscape land, int seed) => Widget<MapView>(map =>
    {
        // One road fewer than there are points, because Road reads the point after its index. A
        // route of 8 points gives roads 0 to 6.
        map._roads = [.. Enumerable.Range(0, land.Route.Length - 1).Select(index => Road(land.Route, index))];
        // Level numbers start at 1 while route indexes start at 0, and the last point of the route
        // is the boss.
        map._levels = [.. land.Route.Select((at, index) => Node(index + 1, isBoss: index == land.Route.Length - 1).Placed(at))];
        // The order of the children is the order of the layers: the marker lies over the roads and
        // under the nodes, so it never hides a number.
        return Decal(land.Paint(seed).Sprite).With(map._roads).With(map._select = Marker()).With(map._levels);
    }).GameObject;

    /// <param name="middle">In the landscape's own units.</param>
    private static T Placed<T>(this T element, Vector2 middle) where T : Component =>
        element.At(Anchor.MiddleCenter, middle.X - Landscape.Width / 2f, Landscape.Height / 2f - middle.Y);

    private static MapRoadView Road(Vector2[] route, int index) => Widget<MapRoadView>(road =>
    {
        var (trail, corner) = MapMarkers.Trail(Curves.Span(route, index), Theme.Primary);
        // The road starts unfilled. Filling normally runs from left to right, so it is reversed
        // when the next point lies to the left; otherwise the road would grow backwards, towards
        // the level it starts from. Placed expects a middle, hence the corner plus half the size.
        return Decal(trail).Filled(FillMethod.Horizontal, 0f).Tap(image => image.FillReversed = route[index + 1].X < route[index].X)
            .Sized(trail.Size.X, trail.Size.Y).Placed(corner + trail.Size / 2f).Into(out road._filler);
    });

    private static MapLevelView Node(int number, bool isBoss) => Widget<MapLevelView>(node =>
    {
        (node._defaultSprite, node._completedSprite) = (isBoss ? Lair : Ahead, Won);
        return Artwork(node._defaultSprite).Sized(MapMarkers.TokenSize * (isBoss ? BossNodeScale : 1f)).Into(out node._icon)
            .With(Number($"{number}").OfSize(Theme.HeadingSize).Shadowed().Inset(bottom: 6f), node._typeView = KindBadge());
    });

    private static MapLevelTypeView KindBadge() => Widget<MapLevelTypeView>(badge =>
    {
        badge._helicopterSprite = Icons.Get("helicopter");
        badge._tankSprite = Icons.Get("tank");
        badge._bossSprite = Icons.Get("boss");
        badge._hostageSprite = Icons.Get("hostage");
        badge._assaultSprite = Icons.Get("assault_rifle");
        badge._thermalSprite = Icons.Get("night_vision");
        badge._teammateSprite = Icons.Get("teammate");
        badge._caseSprite = Icons.Get("briefcase");
        badge._rlSprite = Icons.Get("rocket_launcher");
        badge._chaingunSprite = Icons.Get("chain_gun");
        return Decal(Skins.Disc, Theme.Text).Sized(76f).At(Anchor.LowerRight, -30f, -14f)
            .With(Decal(Skins.Disc, Theme.Raised).Inset(4f), Artwork().Tinted(Theme.Primary).Inset(Theme.Step).Into(out badge._icon));
    });

    /// <summary>
    /// The negative inset lets the glow reach 56 units past the disc on each side. The pin is 114
    /// tall and raised by 104, so its tip overlaps the disc by 10.
    /// </summary>
    private static MapSelectView Marker() => Widget<MapSelectView>(marker => Group(
        Decal(Skins.Glow, Color.White).Inset(-56f),
        Decal(Skins.Disc, Theme.Primary),
        Artwork(MapMarkers.Pin(Theme.Primary, Theme.OnPrimary)).Sized(88f, 114f).At(Anchor.UpperCenter, y: -104f))
        .Sized(MapMarkers.TokenSize + 4f).Into(out marker._rect));
}
