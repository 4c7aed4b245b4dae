/*
 * Registers small scenes in which a camera films an item into a texture for the interface. Root
 * places each scene under the world, AddCamera aims a camera at its centre, and Stage adds the
 * container and previewer that share this camera. MarketStage builds on Stage, changing the
 * projection and adding a plinth. Objects must be on the ItemPreview layer to be seen by these
 * cameras. The market's stages share one place and one texture, so two of them open together would
 * mix.
 */
namespace Longshot.Content.Templates;

/// <summary>The stages on which items are shown. They share a layer, so they stand apart, far under the world.</summary>
internal sealed class PreviewStages : IContentPack
{
    private const string Folder = "UI/ItemPreviews";
    private const float ViewHalfHeight = 1f;
    /// <summary>
    /// Also sets the far clip, at twice this distance: 16 units. That is less than the 30 between
    /// places, so keep it so when changing either.
    /// </summary>
    private const float CameraDistance = 8f;
    private const float DragDegreesPerPixel = 0.4f;

    /// <summary>Half the height of what the market's camera sees around the turntable.</summary>
    private const float MarketHalfHeight = 1.25f;

    /// <summary>
    /// Pitch and heading of the stage cameras: slightly from above and from one side. The icon
    /// camera looks straight ahead instead.
    /// </summary>
    private static readonly Vector3 ViewAngles = new(7f, 12f, 0f);

    /// <summary>What the market's open stage draws into.</summary>
    public static RenderTexture MarketView { get; } = new(864, 720);

    /// <summary>What the stage of a won item draws into.</summary>
    public static RenderTexture RewardView { get; } = new(900, 900);

    /// <summary>
    /// Built on first use and then shared by the market stages, so it must not be altered for one
    /// of them.
    /// </summary>
    private static Mesh Plinth => field ??= MeshBuilder.Make(mesh =>
    {
        const int Sides = 40;
        mesh.Variation = 0f;
        // The layers chain upwards, each starting where another ends: -0.12 + 0.05 = -0.07, the
        // glowing ring reaches -0.045, the next disc -0.005 and the last 0. The top at 0 is what
        // lets MarketStage place the plinth by its floor height alone.
        mesh.Cylinder(Theme.Sunken, Vector3.Down * 0.12f, 0.88f, 0.05f, Sides, topRadius: 0.86f);
        mesh.Cylinder(Theme.BackdropTop, Vector3.Down * 0.045f, 0.8f, 0.04f, Sides, topRadius: 0.77f);
        mesh.Cylinder(Theme.Secondary, Vector3.Down * 0.005f, 0.62f, 0.005f, Sides);
        using (mesh.Glowing())
        {
            mesh.Cylinder(Theme.Primary, Vector3.Down * 0.07f, 0.79f, 0.025f, Sides);
        }
    });

    public void Register()
    {
        ResourceStore.Register(PreviewModels.ShadeMaterialPath, () => new Material { Shading = Shading.Unlit, Tint = Theme.Sunken });
        ResourceStore.Register(RenderObjectCamera.TemplatePath, IconCamera);
        ResourceStore.Register($"{Folder}/RewardPreviewContainer", () => Stage(place: 1, RewardView).GameObject);
        // The stages differ just in reach and floor. A smaller reach scales the model down: 0.74
        // for the pistol against 1.25 for the carbine. A lower floor leaves more room above the
        // plinth, as for the outfit.
        ResourceStore.Register($"{Folder}/MarketPreviewContainer", () => MarketStage(reach: 1.42f, floor: -0.6f));
        ResourceStore.Register($"{Folder}/CarbinePreviewContainer", () => MarketStage(reach: 1.25f, floor: -0.6f));
        ResourceStore.Register($"{Folder}/PistolPreviewContainer", () => MarketStage(reach: 0.74f, floor: -0.6f));
        ResourceStore.Register($"{Folder}/OutfitPreviewContainer", () => MarketStage(reach: 1.05f, floor: -0.94f));
        ResourceStore.Register($"{Folder}/BulletPreviewContainer", () => MarketStage(reach: 0.95f, floor: -0.8f));
        ResourceStore.Register($"{Folder}/EffectPreviewContainer", () => MarketStage(reach: 0.62f, floor: -0.8f));
        ResourceStore.Register(MarketWindow.LightPath, () => new GameObject("FxLight").Add(new SunLight()));
    }

    private static GameObject IconCamera()
    {
        var root = Root(nameof(RenderObjectCamera), place: 0);
        _ = new GameObject("View", root.Transform);
        AddCamera(root, Vector3.Zero);
        root.Add(new RenderObjectCamera { _cullingMask = GameLayers.ItemPreview });
        return root;
    }

    /// <summary>The market opens one stage at a time, so all of its stages stand in one place.</summary>
    /// <param name="reach">Half the length that models are scaled to fit into; a long gun gets more than the view's height.</param>
    /// <param name="floor">The height of the plinth's top.</param>
    private static PreviewContainer MarketStage(float reach, float floor)
    {
        var stage = Stage(place: 2, MarketView);
        // Stage gives every camera an orthographic view, which is replaced here by a perspective
        // one.
        stage.Camera.Orthographic = false;
        // Chosen so that the view is 1.25 high on each side of the centre at the camera's
        // distance: 2 * atan(1.25 / 8) is about 17.8 degrees.
        stage.Camera.FieldOfView = 2f * float.RadiansToDegrees(MathF.Atan(MarketHalfHeight / CameraDistance));
        // A perspective camera does not frame by this size. It carries the reach to the previewer,
        // which holds the same camera, so it is needed despite the line above.
        stage.Camera.OrthographicSize = reach;
        // Without the layer the plinth would be missing from the picture, because the camera's
        // mask admits nothing else.
        new GameObject("Plinth", stage.Transform) { Layer = GameLayers.ItemPreview, Transform = { LocalPosition = Vector3.Up * floor } }
            .Add(new MeshRenderer { Mesh = Plinth });
        return stage;
    }

    private static PreviewContainer Stage(int place, RenderTexture view)
    {
        var root = Root(nameof(PreviewContainer), place);
        var camera = AddCamera(root, ViewAngles);
        // Places the camera's output in the given texture instead of on the screen; places 1 and 2
        // have a texture each.
        camera.TargetTexture = view;
        return root.Add(new PreviewContainer
        {
            _camera = camera,
            _previewer = new GameObject("Previewer", root.Transform).Add(new MarketOfferPreviewer { _camera = camera }),
            _autoRotate = true,
            _dragHorizontal = true,
            _dragRotateMultiplier = DragDegreesPerPixel,
        });
    }

    /// <summary>
    /// Places lie 30 apart going down: 0 is at -200, 1 at -230 and 2 at -260.
    /// </summary>
    private static GameObject Root(string name, int place) =>
        new(name) { Transform = { LocalPosition = new Vector3(0f, -200f - 30f * place, 0f) } };

    private static Camera AddCamera(GameObject root, Vector3 angles)
    {
        var camera = new GameObject("Camera", root.Transform).Add(new Camera
        {
            Orthographic = true,
            OrthographicSize = ViewHalfHeight,
            FarClip = 2f * CameraDistance,
            Clear = CameraClear.Color,
            BackgroundColor = Color.Clear,
            CullingMask = 1 << GameLayers.ItemPreview,
        });
        // One rotation serves twice: it swings the camera's position around the root and turns the
        // camera by the same amount. It thus always faces the root's centre from 8 units away,
        // whatever the angles.
        var turn = Quaternion.Euler(angles);
        camera.Transform.SetLocalPose(turn * Vector3.Back * CameraDistance, turn);
        return camera;
    }
}
