/*
 * Works out what one camera sees and how its picture is lit. The constructor fixes the eye,
 * matrix, frustum, sun and features; the painters then ask which things to draw, how deep a point
 * lies and how large a pixel is there, and Uniforms packs the values for the shaders. A camera
 * that clears to a colour gets no sun or fog and falls back on fixed studio lights.
 */
namespace Longshot.Desktop.Rendering;

/// <summary>What the passes need to know about one camera in this frame.</summary>
internal readonly struct CameraView
{
    private const float AuthoredLodBias = 2f;
    private const float AuthoredHalfHeightPerMetre = 0.57735f;
    /// <summary>
    /// Wrapping the clock at an hour keeps the float fine enough for smooth motion: 7205.5 s
    /// becomes 5.5 s.
    /// </summary>
    private const double ClockPeriodSeconds = 3600;

    /// <summary>How much of the sun's colour reaches a face that is turned straight to it.</summary>
    private const float SunGain = 1.15f;

    private static readonly Vector3 StudioToKey = new Vector3(-0.45f, 0.7f, -0.55f).Normalized;

    private readonly float _reach;

    public CameraView(Camera camera, Vector2 pixels)
    {
        (Camera, Pixels) = (camera, pixels);
        (Eye, Rotation) = (camera.Transform.Position, Quaternion.Normalize(camera.Transform.Rotation));
        Forward = Rotation * Vector3.Forward;
        // Vectors are rows here, so the world is first moved to the eye, then turned, then
        // projected. The conjugate undoes the rotation only because the quaternion was normalized.
        WorldToClip = Matrix4x4.CreateTranslation(-Eye) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotation))
            * Projection(camera);
        Frustum = new Frustum(WorldToClip);
        Sun = camera.Clear == CameraClear.Color ? null : SunLight.Current;
        Features = (camera.GetComponent<NightVisionVolume>() is { Enabled: true } ? ShaderFeatures.Thermal : 0)
            | (QualitySettings.MaxShaderLod >= QualitySettings.DetailedShaderLod ? ShaderFeatures.Detailed : 0);
        // A narrow view enlarges things, so they stay drawn farther out: with a bias of 2 and a
        // half height of 0.2887 at one metre, the reach is 2 and a draw distance of 100 m becomes
        // 200 m. The maximum with 1 keeps a wide view from shortening it.
        _reach = QualitySettings.LodBias / AuthoredLodBias * MathF.Max(AuthoredHalfHeightPerMetre / camera.HalfSizeAt(1f).Y, 1f);
    }

    public Camera Camera { get; }

    public Vector2 Pixels { get; }

    public Vector3 Eye { get; }

    public Quaternion Rotation { get; }

    public Vector3 Forward { get; }

    public Matrix4x4 WorldToClip { get; }

    public Frustum Frustum { get; }

    /// <summary>Nothing under studio light.</summary>
    public SunLight? Sun { get; }

    public ShaderFeatures Features { get; }

    public static Vector3 Rgb(Color color) => new(color.R, color.G, color.B);

    public bool Shows(Component thing) => Layers.Contains(Camera.CullingMask, thing.GameObject.Layer);

    public float DepthOf(Vector3 point) => Vector3.Dot(point - Eye, Forward);

    public float MetresPerPixel(float depth) => Camera.HalfSizeAt(depth).Y * 2f / Pixels.Y;

    /// <summary>
    /// Measures to the nearest point of the box, so a long object does not vanish while one end is
    /// close.
    /// </summary>
    public bool Sees(in Bounds box, float drawDistance) =>
        Frustum.Touches(box) && Vector3.Distance(box.ClosestPoint(Eye), Eye) <= drawDistance * _reach;

    public ViewUniforms Uniforms()
    {
        var mirrored = SceneLighting.ReflectionMode == ReflectionMode.Custom ? SceneLighting.CustomReflection : null;
        var sky = mirrored ?? SceneLighting.Sky;
        var foggy = Camera.Clear != CameraClear.Color;
        return new ViewUniforms
        {
            WorldToClip = WorldToClip,
            Eye = Eye,
            Seconds = (float)(Time.GameTime % ClockPeriodSeconds),
            ToSun = Sun is null ? Rotation * StudioToKey : -Sun.Transform.Forward,
            SunLight = Sun is null ? new Vector3(1.2f, 1.1f, 0.95f) : Linear(Sun.Color) * Sun.Intensity * SunGain,
            SkyLight = Sun is null ? new Vector3(0.58f, 0.64f, 0.78f) : Linear(Sun.AmbientSky),
            GroundLight = Sun is null ? new Vector3(0.3f, 0.29f, 0.32f) : Linear(Sun.AmbientGround),
            ShadowStrength = Sun?.ShadowStrength ?? 0f,
            FogColor = Rgb(SceneLighting.FogColor),
            FogStart = SceneLighting.FogStart,
            FogPerMetre = foggy ? 1f / MathF.Max(SceneLighting.FogEnd - SceneLighting.FogStart, 0.01f) : 0f,
            Zenith = Rgb(sky.Zenith),
            Horizon = sky.Horizon.ToVector(),
            PixelHeight = Pixels.Y,
        };
    }

    // A gamma of 2, so that shaders get back with a square root.
    private static Vector3 Linear(Color color) => Rgb(color) * Rgb(color);

    private static Matrix4x4 Projection(Camera camera)
    {
        var (half, near, far) = (camera.HalfSizeAt(1f), camera.NearClip, camera.FarClip);
        // Maps near to -1 and far to 1 after the division by w, which is the depth in perspective
        // and 1 otherwise. With near 1 and far 3 the perspective pair is 2 and -3: depth 1 gives
        // -1/1, depth 3 gives 3/3.
        var (slope, shift) = camera.Orthographic
            ? (2f / (far - near), -(far + near) / (far - near))
            : ((far + near) / (far - near), -2f * far * near / (far - near));
        var flat = camera.Orthographic ? 1f : 0f;
        return new Matrix4x4(1f / half.X, 0f, 0f, 0f, 0f, 1f / half.Y, 0f, 0f, 0f, 0f, slope, 1f - flat, 0f, 0f, shift, flat);
    }
}
