using static Veltrane.Autogen.EnumCameraType;

namespace Longshot.Content.Templates;

/// <summary>
/// The camera rig. Its shots are framed about the followed node: the player's "Shooter", or a slow-motion bullet's "CameraTarget".
/// Every camera that the player aims through lies on that node's forward axis, so the middle of the screen is the line of fire.
/// </summary>
public sealed class CameraRig : IContentPack
{
    private static readonly Vector3 DownRange = new(0f, 0f, 50f);

    /// <summary>Where the shots expect "Shooter", from the player's feet: above and to the right of his head.</summary>
    public static Vector3 ShooterOffset => new(0.42f, 2.12f, 0f);

    public void Register() => ResourceStore.Register(CameraManager.RigPath, Build);

    private static GameObject Build()
    {
        var root = new GameObject("CameraController");
        var rig = root.Transform;
        List<CameraItem> cameras =
        [
            Shot(rig, START, 50f, from: new(-1.1f, 1.2f, -6.2f), at: new(-0.1f, -0.6f, 3f), yawOnly: true),
            Shot(rig, PLAY, 42f, from: new(0f, 0f, -4f), at: DownRange),
            Shot(rig, FINISH, 44f, from: new(1.5f, -0.2f, 4.4f), at: new(-0.4f, -0.9f, 0f), yawOnly: true),
            Shot(rig, AIM, 12f, from: new(0f, 0f, 0.4f), at: DownRange),
            Shot(rig, BULLET, 55f, from: new(0.17f, 0.12f, -0.55f), at: new(0f, 0.02f, 0.2f), nearClip: 0.05f),
            Dolly(rig),
            Shot(rig, EXIT, 50f, from: new(-1.6f, 3.5f, -8f), at: new(0f, -0.6f, 4f), yawOnly: true),
            Shot(rig, ASSAULT_RIFLE_AIM, 27f, from: new(0f, 0f, -5.6f), at: DownRange),
            Shot(rig, PISTOL_RIFLE_AIM, 27f, from: new(0f, 0f, -5.4f), at: DownRange),
            Shot(rig, RELOAD, 42f, from: new(0.35f, -0.15f, -3.5f), at: new(-0.9f, -0.9f, 20f)),
        ];

        var main = new GameObject("Main Camera", rig) { Tag = Camera.MainTag };
        main.Add(new Camera { CullingMask = ~((1 << Layers.Ui) | (1 << GameLayers.ItemPreview)) });
        main.Add(new CameraBrain { CustomBlends = Blends(cameras) });
        main.Add(new NightVisionVolume { Enabled = false });
        main.Add(new CamerasResolutionCorrector());
        main.Add(new AudioListener());

        new GameObject("Feedbacks", rig).Add(new CameraCustomFeedbacks
        {
            _shake = new CameraShake(Strength: 0.03f, Seconds: 0.5f, Frequency: 11f),
            _smallShake = new CameraShake(Strength: 0.012f, Seconds: 0.28f, Frequency: 13f),
        });

        root.Add(new CameraController
        {
            _cameras = cameras,

            // Screen canvases are painted over the finished picture, so this lens costs no pass of its own.
            _uiCamera = new GameObject("UI Camera", main.Transform).Add(new Camera
            {
                Enabled = false,
                CullingMask = 1 << Layers.Ui,
                Clear = CameraClear.Nothing,
            }),

            // Late and in real time: the target is moved by routines, vehicles and animation, and in slow motion too.
            _targetFollowerUpdateMethod = UpdatePhase.LateUpdate,
            _ignoreTimeScale = true,
        });
        return root;
    }

    private static CameraItem Shot(
        Transform rig, EnumCameraType type, float fieldOfView, Vector3 from, Vector3 at, bool yawOnly = false, float nearClip = 0.3f)
    {
        var item = Item(rig, type, new VirtualCamera { FieldOfView = fieldOfView, NearClip = nearClip });
        var avoided = type is AIM or BULLET ? 0 : GameLayers.SceneryMask;
        item.camera.GameObject.Add(new OffsetBody { Offset = from, YawOnly = yawOnly, AvoidMask = avoided });
        item.camera.GameObject.Add(new CameraAim { TargetOffset = at, YawOnly = yawOnly });
        return item;
    }

    private static CameraItem Dolly(Transform rig)
    {
        var item = Item(rig, CHANGE_SHOOT_POINT, new VirtualCamera { FieldOfView = 52f });
        item.camera.GameObject.Add(new DollyBody { Damping = 0.6f });
        item.camera.GameObject.Add(new CameraAim());
        return item;
    }

    private static CameraItem Item(Transform rig, EnumCameraType type, VirtualCamera camera)
    {
        var node = new GameObject(type.ToString(), rig);
        node.SetActive(false);
        node.Add(camera);
        node.Add(new CameraShaker());
        node.Add(new CameraFovCorrector());
        return new CameraItem { type = type, camera = camera };
    }

    private static CameraBlendTable Blends(List<CameraItem> cameras)
    {
        // The first stage turns the brain's default into a cut, so the levels' own cameras need their blend from the table.
        var table = new CameraBlendTable { Otherwise = new CameraBlend(1.2f) };
        foreach (var (from, to) in cameras.SelectMany(_ => cameras, (from, to) => (from, to)).Where(pair => pair.from != pair.to))
        {
            table.Set(from.camera.Name, to.camera.Name, BlendBetween(from.type, to.type));
        }

        return table;
    }

    private static CameraBlend BlendBetween(EnumCameraType from, EnumCameraType to) => (from, to) switch
    {
        (_, BULLET) or (BULLET, _) or (FINISH or EXIT or CHANGE_SHOOT_POINT, START) => CameraBlend.Cut,
        (_, FINISH or EXIT) => new CameraBlend(1.4f),
        (_, AIM) => new CameraBlend(0.14f, Ease.OutQuad),
        (_, ASSAULT_RIFLE_AIM or PISTOL_RIFLE_AIM) => new CameraBlend(0.2f, Ease.OutCubic),
        (_, START or CHANGE_SHOOT_POINT) or (START or CHANGE_SHOOT_POINT or FINISH or EXIT, _) => new CameraBlend(0.9f),
        _ => new CameraBlend(0.3f, Ease.OutCubic),
    };
}
