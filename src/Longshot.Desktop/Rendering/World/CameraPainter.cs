/*
 * Paints one camera's picture into a scene target. Draw sorts the visible items into a solid and a
 * see-through queue, prepares shadows if there are any, then paints solids, sky, see-through items
 * and effects, resolves the target and draws the outlines. These steps hand graphics state on to
 * one another (depth writes, blending, bound target), so their order matters. The queues are
 * reused by the next Draw and must be empty when it starts.
 */
using System.Runtime.InteropServices;

namespace Longshot.Desktop.Rendering;

/// <summary>Draws what one camera sees: shadows, solid things from near to far, the sky, see-through things, effects, outlines.</summary>
internal sealed unsafe class CameraPainter : IDisposable
{
    /// <summary>Sorting keys count in metres; a step of this size outweighs any distance.</summary>
    private const double KeyStep = 1e5;

    private readonly ShaderLibrary _shaders;
    private readonly MeshPainter _meshes;
    private readonly EffectPainter _effects;
    private readonly OutlinePainter _outlines;
    private readonly GpuCache<(Camera Camera, int Size), ShadowMap> _shadows;
    private readonly GpuTexture _noise = NoiseTexture.Make();
    private readonly DrawQueue<DrawItem> _solid = new();
    private readonly DrawQueue<DrawItem> _seeThrough = new();
    private readonly List<DrawItem> _calls = [];

    public CameraPainter(ShaderLibrary shaders)
    {
        _shaders = shaders;
        _meshes = new MeshPainter(shaders);
        _effects = new EffectPainter(shaders);
        _outlines = new OutlinePainter(shaders, _meshes);
        _shadows = new(key => new ShadowMap(key.Size, shaders, _meshes), framesKept: 1);
    }

    /// <summary>Leaves the picture in the target's resolved buffer.</summary>
    public void Draw(Camera camera, WorldContents world, SceneTarget target)
    {
        var view = new CameraView(camera, target.Scene.Size);
        var (uniforms, features) = (view.Uniforms(), view.Features);
        Enqueue(view, world.Moving);
        Enqueue(view, world.Static);
        Gl.Enable(Gl.DepthTest);
        Gl.DepthFunc(Gl.LessOrEqual);
        // glClear obeys the depth mask, and the see-through half of this method switches it off,
        // so depth writes must be on again before the clear.
        Gl.DepthMask(1);
        Gl.Disable(Gl.Blend);
        var size = QualitySettings.ActivePipeline.ShadowMapSize;
        if (camera.Clear == CameraClear.Sky && view.Sun is { ShadowStrength: > 0f } sun && size > 0)
        {
            // Prepare gets the whole world, not the queues, because a thing outside the view can
            // still cast a shadow into it. It takes the uniforms by reference, so SetView has to
            // come later.
            _shadows[(camera, size)].Prepare(view, sun, world, ref uniforms);
            features |= ShaderFeatures.Shadows;
        }

        target.Scene.Bind();
        var background = camera.BackgroundColor;
        Gl.ClearColor(background.R * background.A, background.G * background.A, background.B * background.A, background.A);
        Gl.Clear(Gl.DepthBufferBit | (camera.Clear == CameraClear.Color ? Gl.ColorBufferBit : 0));
        _shaders.SetView(uniforms);
        _noise.Bind(TextureUnit.Noise);
        _meshes.DrawSurfaces(_solid.Sorted(), features);

        // Depth is still tested but no longer written: solid things hide what follows, while
        // see-through layers do not cut holes in each other.
        Gl.DepthMask(0);
        if (camera.Clear == CameraClear.Sky)
        {
            DrawSky(view);
        }

        Gl.Enable(Gl.Blend);
        Gl.BlendFunc(Gl.One, Gl.OneMinusSourceAlpha);
        _meshes.DrawSurfaces(_seeThrough.Sorted(), features);
        _effects.Draw(view, uniforms, world);
        target.Resolve();
        _outlines.Draw(view, world.Outlines, target);
        _solid.Clear();
        _seeThrough.Clear();
        _calls.Clear();
    }

    public void EndFrame()
    {
        _meshes.EndFrame();
        _shadows.EndFrame();
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _effects.Dispose();
        _shadows.Dispose();
        _noise.Dispose();
    }

    private void Enqueue(in CameraView view, List<DrawItem> items)
    {
        foreach (ref readonly var item in CollectionsMarshal.AsSpan(items))
        {
            if (!view.Sees(item.Bounds, item.Renderer.DrawDistance) || !view.Shows(item.Renderer))
            {
                continue;
            }

            var distance = Vector3.Distance(item.Bounds.Center, view.Eye);
            if (item.Material.IsSeeThrough)
            {
                // Farther items get smaller keys and are drawn first, but layer and order outweigh
                // distance: order 1 at 30 m gives 99970, while order 0 at 10 m gives -10 and goes
                // before it.
                _seeThrough.Add(item, (item.Renderer.SortingLayer * KeyStep + item.Renderer.SortingOrder) * KeyStep - distance);
            }
            else
            {
                // Items with their own mesh have call 0 and sort by distance alone, nearest first.
                // A piece of call 2 at 40 m gets 200040, behind the pieces of call 1.
                _solid.Add(item, CallOf(item) * KeyStep + distance);
            }
        }
    }

    /// <summary>Numbers the calls that merged pieces share, from 1, so that sorting keeps each call's pieces together.</summary>
    private int CallOf(in DrawItem item)
    {
        if (item.Batch is null)
        {
            return 0;
        }

        for (var i = 0; i < _calls.Count; i++)
        {
            if (_calls[i].Joins(item))
            {
                return i + 1;
            }
        }

        _calls.Add(item);
        return _calls.Count;
    }

    private void DrawSky(in CameraView view)
    {
        var sky = SceneLighting.Sky;
        // An orthographic half size is in metres and gives no angle, so the sky gets a fixed view
        // instead: at an aspect of 1.6 it reaches 0.8 sideways and 0.5 upwards at a depth of 1.
        var half = view.Camera.Orthographic ? new Vector2(view.Camera.Aspect, 1f) / 2f : view.Camera.HalfSizeAt(1f);
        var features = (view.Features & ShaderFeatures.Thermal) | (sky.Stars > 0f ? ShaderFeatures.Stars : 0);
        _shaders.Use("Sky", features).SetValues(
            new Vector4(view.Rotation * Vector3.Right * half.X, sky.CloudCover),
            new Vector4(view.Rotation * Vector3.Up * half.Y, view.Sun is null ? 0f : sky.SunDegrees * Maths.DegToRad),
            new Vector4(view.Forward, sky.Stars),
            sky.Zenith.ToVector(),
            sky.Horizon.ToVector(),
            sky.CloudLight.ToVector(),
            sky.CloudShade.ToVector());
        Gl.Disable(Gl.CullFace);
        _shaders.CoverViewport();
    }
}
