namespace Longshot.Engine.Rendering;

public enum CameraClear
{
    /// <summary>The scene's sky is drawn behind everything.</summary>
    Sky,

    /// <summary>A plain colour, which may be see-through. The light is then a studio's, without fog or shadows.</summary>
    Color,

    /// <summary>The picture of the cameras before this one shows through.</summary>
    Nothing,
}

[Flags]
public enum DepthTextureMode
{
    None = 0,
    Depth = 1,
}

/// <summary>Looks along its object's forward axis. Screen and viewport points start bottom left; their z is the depth in metres.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    private static readonly List<Camera> Live = [];

    /// <summary>The enabled cameras, oldest first.</summary>
    public static IReadOnlyList<Camera> All => Live;

    /// <summary>The first enabled camera whose object is tagged <see cref="MainTag"/>.</summary>
    public static Camera? Main => Live.Find(static camera => camera.GameObject.Tag == MainTag);

    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in metres.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 1000f;

    public int CullingMask { get; set; } = Layers.AllMask;

    /// <summary>Cameras draw in rising order of this.</summary>
    public float Depth { get; set; }

    public CameraClear Clear { get; set; }

    public Color BackgroundColor { get; set; } = Color.Black;

    public DepthTextureMode DepthTextureMode { get; set; }

    /// <summary>Where the picture goes instead of the screen. The texture keeps the last picture once the camera is disabled.</summary>
    public RenderTexture? TargetTexture { get; set; }

    public Vector2 PixelSize => TargetTexture is { } target ? new Vector2(target.Width, target.Height) : Screen.Size;

    public float Aspect => PixelSize.X / PixelSize.Y;

    public static Camera? Find(string name) => Live.Find(camera => camera.Name == name);

    /// <summary>Half the width and height of what is seen at a depth.</summary>
    public Vector2 HalfSizeAt(float depth) =>
        new Vector2(Aspect, 1f) * (Orthographic ? OrthographicSize : depth * MathF.Tan(FieldOfView * Maths.DegToRad / 2f));

    /// <summary>A point behind a perspective camera comes out mirrored, with a negative z.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Transform.InverseTransformDirection(world - Transform.Position);
        var half = HalfSizeAt(local.Z);
        return half.Y == 0f ? new Vector3(0.5f, 0.5f, local.Z) : new Vector3((local.XY / half + Vector2.One) / 2f, local.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 point) =>
        Transform.Position + Transform.Rotation * new Vector3((point.XY * 2f - Vector2.One) * HalfSizeAt(point.Z), point.Z);

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ScreenToWorldPoint(Vector3 point) => ViewportToWorldPoint(ScreenToViewportPoint(point));

    public Vector3 ViewportToScreenPoint(Vector3 point) => point * new Vector3(PixelSize, 1f);

    public Vector3 ScreenToViewportPoint(Vector3 point) => point / new Vector3(PixelSize, 1f);

    /// <summary>The ray starts on the near clip plane.</summary>
    public Ray ViewportPointToRay(Vector2 point)
    {
        var direction = Orthographic ? Vector3.Forward : new Vector3((point * 2f - Vector2.One) * HalfSizeAt(1f), 1f);
        return new Ray(ViewportToWorldPoint(new Vector3(point, NearClip)), Transform.Rotation * direction);
    }

    /// <inheritdoc cref="ViewportPointToRay"/>
    public Ray ScreenPointToRay(Vector2 point) => ViewportPointToRay(point / PixelSize);

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);
}
