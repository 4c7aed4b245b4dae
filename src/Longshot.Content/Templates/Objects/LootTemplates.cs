/*
 * Registers the builders of three things: the coin that lies in a level, the coin picture that
 * flies over the screen, and the ring that marks a level object. The first is a mesh with its own
 * glow; the other two are made from interface widgets. In both kinds of coin the component gets a
 * reference to the part it shows, along with its timings.
 */
using Longshot.Content.Pictures;
using static Longshot.Content.Templates.Kit;

namespace Longshot.Content.Templates;

/// <summary>Coins in the level and on the screen, and the marker over a level object that is new to the player.</summary>
internal sealed class LootTemplates : IContentPack
{
    private static readonly Color Gold = Color.Hex(0xFFC533);

    public void Register()
    {
        ResourceStore.Register("Objects/Loot/money", Coin);
        ResourceStore.Register(FlyStockScreen.IconPath, FlyingIcon);
        // The ring has no target yet; the component for following one is added with it.
        ResourceStore.Register(StagedObject.TutorialIndicatorPath, () => Widget<UIFollowItem>(marker =>
            Group(Decal(Skins.Ring, Theme.Primary).Into(out marker._icon)).Sized(150f, 150f).Having(new UpdatedAnchorToTarget())));
    }

    private static GameObject Coin()
    {
        var root = new GameObject("Coin");
        var view = root.Child("View");
        var mesh = MeshBuilder.Make(coin =>
        {
            using (coin.Glowing())
            {
                // The inner disc is narrower but thicker than the rim, 0.05 against 0.04 to each
                // side. It stands out by 0.01 on both faces, so the two never share a plane and
                // flicker.
                coin.Tube(Gold.Shaded(0.8f), Vector3.Back * 0.04f, Vector3.Forward * 0.04f, 0.3f, sides: 12);
                coin.Tube(Gold, Vector3.Back * 0.05f, Vector3.Forward * 0.05f, 0.22f, sides: 12);
            }
        });
        // The mesh is on a child, so that it can move and turn without the root.
        view.Add(new MeshRenderer { Mesh = mesh, CastShadows = false });
        root.Add(new LootMoney
        {
            _view = view.Transform,
            _jumpDuration = 0.7f,
            _waitDuration = 0.4f,
            _moveDuration = 0.7f,
            RotationSpeed = 420f,
        });
        return root;
    }

    private static LootStock FlyingIcon() => Widget<LootStock>(loot =>
    {
        (loot.RotationAxis, loot.RotationSpeed, loot._moveDuration, loot._worldMoveEase) = (Vector3.Forward, 120f, 0.55f, Ease.InQuad);
        // One element serves as both the image and the view. It turns about the forward axis, in
        // its own plane, so the flat picture is never seen edge on.
        return Group(Icon("coin", 96f).Into(out loot._image).Into(out loot._view)).Sized(96f, 96f);
    });
}
