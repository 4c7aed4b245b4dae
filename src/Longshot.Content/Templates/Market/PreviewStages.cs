namespace Longshot.Content.Templates;

/// <summary>The off-screen stages on which items are shown. They share a layer, so each has a place of its own, far under the world.</summary>
internal sealed class PreviewStages : IContentPack
{
    private const string Folder = "UI/ItemPreviews";
    private const float ViewHalfHeight = 1f;
    private const float CameraDistance = 8f;
    private const float DragDegreesPerPixel = 0.4f;

    /// <summary>From the right and a little ahead, so that a weapon at rest points to the right.</summary>
    private static readonly Vector3 ViewAngles = new(10f, -100f, 0f);

    /// <summary>What the market's open stage draws into.</summary>
    public static RenderTexture MarketView { get; } = new(1080, 720);

    /// <summary>What the stage of a won item draws into.</summary>
    public static RenderTexture RewardView { get; } = new(900, 900);

    public void Register()
    {
        ResourceStore.Register(PreviewModels.ShadeMaterialPath, () => new Material { Shading = Shading.Unlit, Tint = Theme.Sunken });
        ResourceStore.Register(RenderObjectCamera.TemplatePath, IconCamera);
        ResourceStore.Register($"{Folder}/RewardPreviewContainer", () => Stage(place: 1, RewardView).GameObject);
        ResourceStore.Register($"{Folder}/MarketPreviewContainer", () => Stage(place: 2, MarketView).GameObject);
    }

    private static GameObject IconCamera()
    {
        var root = Root(nameof(RenderObjectCamera), place: 0);
        _ = new GameObject("View", root.Transform);
        AddCamera(root, Vector3.Zero);
        root.Add(new RenderObjectCamera { _cullingMask = GameLayers.ItemPreview });
        return root;
    }

    private static PreviewContainer Stage(int place, RenderTexture view)
    {
        var root = Root(nameof(PreviewContainer), place);
        var camera = AddCamera(root, ViewAngles);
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
        var turn = Quaternion.Euler(angles);
        camera.Transform.SetLocalPose(turn * Vector3.Back * CameraDistance, turn);
        return camera;
    }
}
