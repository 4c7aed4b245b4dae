using System.Diagnostics.CodeAnalysis;

namespace Veltrane.Quarn;

/// <summary>Draws one model into a small texture, which all who show that model share for the whole run.</summary>
public sealed class RenderObjectCamera : Component
{
    public const string TemplatePath = "UI/RenderObjectCamera";

    private const int TextureSide = 256;
    private const float SpinSeconds = 0.4f;
    private const float Punch = 0.5f;
    private const float EmptyExtentsSquared = 1e-10f;

    /// <summary>The cameras share a layer, so each stands this far beside the last, out of the others' view.</summary>
    private const float SpacingMetres = 20f;

    private static readonly Dictionary<string, RenderObjectCamera> _existsCameras = [];

    /// <summary>The index of the one layer that it draws.</summary>
    internal int _cullingMask;

    private Transform _view = null!;
    private Camera _camera = null!;
    private Sequence? _animation;

    public RenderTexture RenderTexture { get; private set; } = null!;

    public static bool TryGetExists(string path, [NotNullWhen(true)] out RenderObjectCamera? camera) =>
        _existsCameras.TryGetValue(path, out camera) && camera.Exists();

    /// <summary>Scales the model's longest side to a share of the view's height, and moves it by its child "pivot", if any.</summary>
    public static void AlignModelToParentCenter(GameObject model, Camera camera, float percent)
    {
        model.Transform.RestoreLocalSettingsToDefault();
        var size = CalculateModelBounds([.. model.GetComponentsInChildren<Renderer>()]).Size;
        var largest = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        if (largest > 0f)
        {
            model.Transform.LocalScale = new Vector3(2f * camera.OrthographicSize / largest * percent);
        }

        model.Transform.LocalPosition = -(model.Transform.Find("pivot")?.LocalPosition ?? Vector3.Zero);
    }

    public static Bounds CalculateModelBounds(Renderer[] renderers) => renderers.Aggregate(
        default(Bounds),
        (box, renderer) => box.Extents.LengthSquared() < EmptyExtentsSquared ? renderer.Bounds : box.Including(renderer.Bounds));

    public void Init(string path)
    {
        // The counters that show its texture outlive every scene.
        GameObject.KeepAcrossScenes();
        Transform.Position += Vector3.Right * SpacingMetres * _existsCameras.Count;
        _camera.CullingMask = 1 << _cullingMask;
        _camera.TargetTexture = RenderTexture = new RenderTexture(TextureSide, TextureSide);

        var model = Assets.Create<GameObject>(path, _view);
        model.SetLayerRecursive(_cullingMask);
        AlignModelToParentCenter(model, _camera, 1f);
        _existsCameras[path] = this;
    }

    public void SetStartRotation(Vector3 euler) => _view.LocalEulerAngles = euler;

    public void SetupAnimation()
    {
        _animation = Tween.Sequence(this)
            .Append(_view.TweenLocalRotateBy(Vector3.Up * 360f, SpinSeconds))
            .Join(_view.TweenPunchScale(new Vector3(Punch), SpinSeconds))
            .KeepAlive();
        _animation.Complete();
    }

    public void RotateView() => _animation?.Restart();

    protected override void OnWake()
    {
        _view = Transform.GetChild("View");
        _camera = GameObject.GetChild<Camera>();
    }
}
