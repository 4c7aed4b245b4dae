using System.Runtime.InteropServices;

namespace Longshot.Desktop.Rendering;

/// <summary>
/// The sun's shadows over the area in front of a camera. The scenery is drawn only when it, the sun or that area changes. Each frame,
/// the patches that moving things covered are copied back from that picture, and those things are drawn again.
/// </summary>
internal sealed unsafe class ShadowMap(int size, ShaderLibrary shaders, MeshPainter painter) : IDisposable
{
    private const float RadiusPerDistance = 0.6f;
    private const float DepthPerRadius = 3f;

    /// <summary>How far the wanted centre may stray before the map follows it, as a share of the radius.</summary>
    private const float Slack = 0.22f;

    private const float LeastCasterTexels = 3f;

    private readonly Framebuffer _scenery = Framebuffer.ForShadows(size);
    private readonly Framebuffer _all = Framebuffer.ForShadows(size);
    private readonly List<PixelRect> _patches = [];
    private readonly List<DrawItem> _casters = [];
    private (int Version, Quaternion Sun, float Radius, int Mask) _drawnFor;
    private Vector3 _center;
    private Matrix4x4 _worldToClip;

    private float TexelMetres => _drawnFor.Radius * 2f / size;

    /// <summary>Brings the map up to date, binds it and describes it in <paramref name="uniforms"/>.</summary>
    public void Prepare(in CameraView view, SunLight sun, WorldContents world, ref ViewUniforms uniforms)
    {
        var radius = sun.ShadowDistance * RadiusPerDistance;
        var center = view.Eye + view.Forward * (sun.ShadowDistance - radius);
        var wanted = (world.StaticVersion, sun.Transform.Rotation, radius, view.Camera.CullingMask);
        Gl.Enable(Gl.DepthClamp);
        Gl.Enable(Gl.PolygonOffsetFill);
        Gl.PolygonOffset(1.5f, 4f);
        if (wanted != _drawnFor || Vector3.Distance(center, _center) > radius * Slack)
        {
            (_drawnFor, _center) = (wanted, center);
            DrawScenery(view, world);
        }

        DrawMoving(view, world);
        Gl.Disable(Gl.PolygonOffsetFill);
        Gl.Disable(Gl.DepthClamp);
        _all.Texture!.Bind(TextureUnit.Shadow);
        uniforms.WorldToShadow = _worldToClip * Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new Vector3(0.5f));
        (uniforms.ShadowTexel, uniforms.ShadowTexelMetres) = (1f / size, TexelMetres);
    }

    public void Dispose()
    {
        _scenery.Dispose();
        _all.Dispose();
    }

    private void DrawScenery(in CameraView view, WorldContents world)
    {
        // Snapped to whole texels, so that shadows stay exactly where they were when the map moves.
        var toLight = Quaternion.Conjugate(_drawnFor.Sun);
        var origin = Vector3.Round(toLight * _center / TexelMetres) * TexelMetres;
        _worldToClip = Matrix4x4.CreateFromQuaternion(toLight) * Matrix4x4.CreateTranslation(-origin)
            * Matrix4x4.CreateScale(new Vector3(1f, 1f, 1f / DepthPerRadius) / _drawnFor.Radius);
        _scenery.Bind();
        Gl.Clear(Gl.DepthBufferBit);
        _casters.Clear();
        foreach (ref readonly var item in CollectionsMarshal.AsSpan(world.Static))
        {
            if (Casts(view, item))
            {
                _casters.Add(item);
            }
        }

        DrawCasters();
        _patches.Clear();
        _patches.Add(_all.Area);
    }

    private void DrawMoving(in CameraView view, WorldContents world)
    {
        foreach (var patch in _patches)
        {
            _scenery.CopyTo(_all, patch, Gl.DepthBufferBit);
        }

        _patches.Clear();
        _casters.Clear();
        if (!QualitySettings.ActivePipeline.MovingShadows)
        {
            return;
        }

        var sunForward = _drawnFor.Sun * Vector3.Forward;
        foreach (ref readonly var item in CollectionsMarshal.AsSpan(world.Moving))
        {
            var throwBy = sunForward * (item.Bounds.Size.Length() * 3f);
            var withShadow = item.Bounds.Including(item.Bounds.Min + throwBy).Including(item.Bounds.Max + throwBy);
            if (Casts(view, item) && view.Frustum.Touches(withShadow))
            {
                _casters.Add(item);
                _patches.Add(PixelRect.Covering(item.Bounds.Transformed(_worldToClip), _all.Size, margin: 2f));
            }
        }

        _all.Bind();
        DrawCasters();
    }

    private bool Casts(in CameraView view, in DrawItem item) =>
        item.Renderer.CastShadows && item.Material is { Shading: Shading.Lit, Blending: Blending.Opaque } && view.Shows(item.Renderer)
        && item.Bounds.Size.Length() > TexelMetres * LeastCasterTexels && new Frustum(_worldToClip).TouchesSides(item.Bounds);

    private void DrawCasters()
    {
        shaders.SetView(new ViewUniforms { WorldToClip = _worldToClip });
        painter.DrawSilhouettes(CollectionsMarshal.AsSpan(_casters));
    }
}
