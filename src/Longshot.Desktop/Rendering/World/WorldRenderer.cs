using System.Runtime.InteropServices;

namespace Longshot.Desktop.Rendering;

/// <summary>Draws every enabled camera: first those with a texture, then those on the screen.</summary>
internal sealed unsafe class WorldRenderer : IDisposable
{
    private const int TextureSamples = 4;
    private const int FramesTargetsAreKept = 30;

    private readonly ShaderLibrary _shaders = new();
    private readonly WorldContents _world = new();
    private readonly RenderTextureStore _textures = new();
    private readonly DrawQueue<Camera> _cameras = new();
    private readonly GpuCache<(int Width, int Height, int Samples), SceneTarget> _targets =
        new(key => new SceneTarget(key.Width, key.Height, key.Samples), FramesTargetsAreKept);

    private readonly int _maxSamples;
    private readonly bool _isSoftware;
    private CameraPainter? _painter;

    public WorldRenderer()
    {
        int samples;
        Gl.GetIntegerv(Gl.MaxSamples, &samples);
        _maxSamples = samples;
        var device = Marshal.PtrToStringUTF8(Gl.GetString(Gl.RendererName)) ?? "";
        _isSoftware = device.Contains("llvmpipe", StringComparison.Ordinal) || device.Contains("Software", StringComparison.Ordinal);
    }

    // Made while the boot screen shows, since its textures take a while to paint and the boot screen needs none of them.
    private CameraPainter Painter => _painter ??= new CameraPainter(_shaders);

    /// <summary>When off, pending snapshots wait for a later frame.</summary>
    public bool TakesSnapshots { get; set; } = true;

    /// <summary>Makes ready what the first view of a level would otherwise wait for.</summary>
    public void Prepare() => _ = Painter;

    /// <summary>The name of a render texture on the graphics device, bottom row first; 0 while no camera has drawn into it.</summary>
    public uint NameOf(RenderTexture texture) => _textures.Find(texture)?.Texture!.Name ?? 0;

    /// <summary>Leaves the window bound, in the state that the window library expects.</summary>
    public void Draw(PixelRect viewport, PixelRect window)
    {
        RenderStats.BeginFrame();
        try
        {
            while (TakesSnapshots && Snapshots.Pending.TryDequeue(out var camera))
            {
                DrawInto(camera.TargetTexture!, camera, WorldContents.Of(Snapshots.MeshesOf(camera)), TextureSamples);
                _textures.FindOrAdd(camera.TargetTexture!).Texture!.BuildMipmaps();
            }

            _world.Gather();
            DrawCameras(viewport);
        }
        finally
        {
            _cameras.Clear();
            RestoreState(window);
        }

        _painter?.EndFrame();
        _targets.EndFrame();
        _textures.EndFrame();
    }

    public void Dispose()
    {
        _painter?.Dispose();
        _targets.Dispose();
        _textures.Dispose();
        _world.Dispose();
        _shaders.Dispose();
    }

    private static void RestoreState(PixelRect window)
    {
        Framebuffer.BindWindow(window);
        Gl.BindVertexArray(0);
        Gl.UseProgram(0);
        Gl.Disable(Gl.DepthTest);
        Gl.DepthMask(1);
        Gl.Enable(Gl.CullFace);
        Gl.FrontFace(Gl.CounterClockwise);
        Gl.Enable(Gl.Blend);
        Gl.BlendFunc(Gl.SourceAlpha, Gl.OneMinusSourceAlpha);
    }

    private void DrawCameras(PixelRect viewport)
    {
        for (var i = 0; i < Camera.All.Count; i++)
        {
            _cameras.Add(Camera.All[i], Camera.All[i].Depth + i * 1e-6);
        }

        SceneTarget? screen = null;
        Color? onlyCleared = null;
        foreach (var camera in _cameras.Sorted())
        {
            if (camera.TargetTexture is { } texture)
            {
                DrawInto(texture, camera, _world, _isSoftware ? QualitySettings.ActivePipeline.SoftwareSamples : TextureSamples);
                continue;
            }

            var hasAnything = WorldContents.HasAnythingFor(camera);
            if (!hasAnything && (camera.Clear == CameraClear.Color || !TakesSnapshots))
            {
                // A camera that shows nothing but its colour, as a loading screen's does, needs no painter and no shaders. Nor does
                // one with only its sky in the boot screen's frame, which covers it: making the painter would hold that frame back.
                (screen, onlyCleared) = (null, camera.BackgroundColor);
            }
            else if (camera.Clear != CameraClear.Nothing || ((screen is not null || onlyCleared is not null) && hasAnything))
            {
                if (screen is null && onlyCleared is { } background && camera.Clear == CameraClear.Nothing)
                {
                    screen = ScreenTarget(viewport);
                    screen.Scene.Bind();
                    Clear(background);
                }

                Painter.Draw(camera, _world, screen ??= ScreenTarget(viewport));
                onlyCleared = null;
            }
        }

        if (screen is not null)
        {
            Show(screen, viewport);
        }
        else if (onlyCleared is { } background)
        {
            Framebuffer.BindWindow(viewport);
            Gl.Enable(Gl.ScissorTest);
            Gl.Scissor(viewport.X, viewport.Y, viewport.Width, viewport.Height);
            Clear(background);
            Gl.Disable(Gl.ScissorTest);
        }
    }

    private static void Clear(Color background)
    {
        Gl.ClearColor(background.R * background.A, background.G * background.A, background.B * background.A, background.A);
        Gl.Clear(Gl.ColorBufferBit);
    }

    private void DrawInto(RenderTexture texture, Camera camera, WorldContents contents, int samples)
    {
        var target = _targets[(texture.Width, texture.Height, Math.Min(samples, _maxSamples))];
        Painter.Draw(camera, contents, target);
        target.Resolved.CopyTo(_textures.FindOrAdd(texture), target.Resolved.Area);
    }

    private SceneTarget ScreenTarget(PixelRect viewport)
    {
        var pipeline = QualitySettings.ActivePipeline;
        var size = Vector2.Max(new Vector2(viewport.Width, viewport.Height) * pipeline.RenderScale, Vector2.One);
        var samples = Math.Min(_isSoftware ? pipeline.SoftwareSamples : pipeline.Samples, _maxSamples);
        return _targets[((int)size.X, (int)size.Y, samples)];
    }

    private void Show(SceneTarget screen, PixelRect viewport)
    {
        if (screen.IsMultisampled || !QualitySettings.ActivePipeline.SmoothEdges)
        {
            screen.Resolved.StretchToWindow(viewport);
            return;
        }

        Framebuffer.BindWindow(viewport);
        Gl.Disable(Gl.DepthTest);
        Gl.Disable(Gl.CullFace);
        Gl.Disable(Gl.Blend);
        screen.Resolved.Texture!.Bind(TextureUnit.Picture);
        _shaders.Use("SmoothEdges").SetValues(new Vector4(Vector2.One / screen.Resolved.Size, 0f, 0f));
        _shaders.CoverViewport();
    }
}
