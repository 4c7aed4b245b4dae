using System.Runtime.InteropServices;

namespace Longshot.Engine.Ui;

/// <param name="Position">In pixels of the view, from its bottom left.</param>
/// <param name="Color">Packed RGBA with premultiplied alpha. With no alpha it is light, added in the shape of the texture.</param>
/// <param name="Saturation">1 keeps the colours and 0 makes them grey.</param>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv, uint Color, float Saturation);

/// <summary>A run of triangles that one call draws.</summary>
/// <param name="Texture">Nothing for the atlas.</param>
/// <param name="Clip">In pixels of the view.</param>
public readonly record struct UiBatch(Texture? Texture, Rect Clip, int FirstVertex, int VertexCount);

/// <summary>All canvases as triangles, back to front, for a host to draw with premultiplied blending.</summary>
public sealed class DrawList
{
    /// <summary>An element scaled up beyond this is rasterised at twice the resolution.</summary>
    private const float SharpZoom = 1.3f;

    private readonly List<UiVertex> _vertices = [];
    private readonly List<UiBatch> _batches = [];
    private readonly Brush _brush;
    private Vector2 _pixelsPerScreenPixel;
    private Camera? _camera;
    private float _canvasResolution;

    public DrawList() => _brush = new Brush(this);

    public UiAtlas Atlas { get; } = new();

    public ReadOnlySpan<UiVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<UiBatch> Batches => CollectionsMarshal.AsSpan(_batches);

    /// <summary>Fills the list from the present state of the canvases.</summary>
    /// <param name="viewPixels">The real size of the view, which glyphs and pictures are rasterised for.</param>
    public void Build(Vector2 viewPixels)
    {
        Canvas.UpdateLayouts();
        _pixelsPerScreenPixel = viewPixels / Screen.Size;
        Collect();
        if (Atlas.IsFull)
        {
            Atlas.Clear();
            Collect();
        }
    }

    internal void Add(Texture? texture, Rect clip, ReadOnlySpan<UiVertex> polygon)
    {
        if (_batches.Count == 0 || _batches[^1].Texture != texture || _batches[^1].Clip != clip)
        {
            _batches.Add(new UiBatch(texture, clip, _vertices.Count, 0));
        }

        for (var i = 2; i < polygon.Length; i++)
        {
            _vertices.AddRange(polygon[0], polygon[i - 1], polygon[i]);
        }

        _batches[^1] = _batches[^1] with { VertexCount = _vertices.Count - _batches[^1].FirstVertex };
    }

    private static float InheritedAlpha(Transform? node) =>
        node is null ? 1f : InheritedAlpha(node.Parent) * (node.GetComponent<CanvasGroup>() is { Enabled: true } group ? group.Alpha : 1f);

    private void Collect()
    {
        _vertices.Clear();
        _batches.Clear();
        Collect(CanvasMode.World);
        Collect(CanvasMode.Overlay);
    }

    private void Collect(CanvasMode mode)
    {
        foreach (var canvas in Canvas.Sorted)
        {
            _camera = mode == CanvasMode.Overlay ? null : canvas.WorldCamera.Exists() ? canvas.WorldCamera : Camera.Main;
            if (canvas.Mode == mode && (mode == CanvasMode.Overlay || _camera is not null))
            {
                _canvasResolution = canvas.ScaleFactor * _pixelsPerScreenPixel.Y;
                var tint = Color.White.WithAlpha(InheritedAlpha(canvas.Transform.Parent));
                Walk(canvas.Transform, new Inherited(canvas, tint, Rect.FromCorners(Vector2.Zero, Screen.Size * _pixelsPerScreenPixel)));
            }
        }
    }

    private void Walk(Transform node, Inherited state)
    {
        Graphic? graphic = null;
        var components = node.GameObject.Components;
        for (var i = 1; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas canvas when canvas != state.Canvas:
                    return;
                case { Enabled: false }:
                    break;
                case Graphic found:
                    graphic = found;
                    break;
                case CanvasGroup group:
                    state.Tint *= Color.White.WithAlpha(group.Alpha);
                    break;
                case Mask mask when _camera is null:
                    var area = ToPixels(mask.RectTransform.ScreenRect);
                    state.Clip = state.Clip.Intersect(Rect.FromCorners(Vector2.Round(area.Min), Vector2.Round(area.Max)));
                    break;
                case Selectable { TargetGraphic: not null } control:
                    state.Tint *= control.Tint;
                    state.Control = control;
                    state.Saturation *= control.Saturation;
                    break;
            }
        }

        if (state.Tint.A <= 0f || state.Clip.Width * state.Clip.Height <= 0f)
        {
            return;
        }

        if (graphic is not null)
        {
            state.Dip += state.Control is { IsPressed: true } pressed && pressed.TargetGraphic == graphic ? pressed.PressDip : 0f;
            Draw(graphic, state);
        }

        foreach (var child in node.ChildSpan)
        {
            if (child.GameObject.ActiveSelf)
            {
                Walk(child, state);
            }
        }
    }

    private void Draw(Graphic graphic, in Inherited state)
    {
        var rect = graphic.RectTransform;
        if (graphic.Alpha <= 0f || (_camera is null ? IsOutside(graphic, state.Clip) : !IsInView(rect, _camera)))
        {
            return;
        }

        var toPixels = _camera is null ? Flat(rect) : Projected(rect, _camera);
        toPixels.M32 -= state.Dip * _canvasResolution;
        var scale = new Vector2(toPixels.M21, toPixels.M22).Length();
        if (scale > 0f)
        {
            // Few resolutions are used, so that a scale that is being animated fills neither the atlas nor the frame.
            var resolution = _camera is not null ? MathF.Min(MathF.Pow(2f, MathF.Ceiling(MathF.Log2(scale))), 2f)
                : scale > _canvasResolution * SharpZoom ? _canvasResolution * 2f
                : _canvasResolution;
            _brush.Begin(toPixels, resolution, state.Tint, state.Saturation, state.Clip);
            _brush.Load(graphic.Color, graphic.LowerTint, rect.Rect);
            graphic.Draw(_brush);
        }
    }

    private bool IsOutside(Graphic graphic, Rect clip)
    {
        var area = ToPixels(graphic.RectTransform.BoundsOf(graphic.DrawnArea));
        return area.X > clip.Max.X || area.Y > clip.Max.Y || area.Max.X < clip.X || area.Max.Y < clip.Y;
    }

    private static bool IsInView(RectTransform rect, Camera camera) =>
        camera.WorldToViewportPoint(rect.Position).Z > camera.NearClip;

    private Rect ToPixels(Rect screen) => Rect.FromCorners(screen.Min * _pixelsPerScreenPixel, screen.Max * _pixelsPerScreenPixel);

    private Matrix3x2 Flat(RectTransform rect) =>
        Basis(rect.Position.XY, rect.Right.XY * rect.WorldScale.X, rect.Up.XY * rect.WorldScale.Y);

    /// <summary>Perspective is taken at the pivot alone, which is exact for what faces the camera.</summary>
    private Matrix3x2 Projected(RectTransform rect, Camera camera)
    {
        const float ProbeUnits = 16f;
        var origin = camera.WorldToScreenPoint(rect.Position).XY;
        return Basis(origin, Axis(Vector3.Right), Axis(Vector3.Up));

        Vector2 Axis(Vector3 axis) => (camera.WorldToScreenPoint(rect.TransformPoint(axis * ProbeUnits)).XY - origin) / ProbeUnits;
    }

    private Matrix3x2 Basis(Vector2 origin, Vector2 right, Vector2 up) =>
        new Matrix3x2(right.X, right.Y, up.X, up.Y, origin.X, origin.Y) * Matrix3x2.CreateScale(_pixelsPerScreenPixel);

    /// <summary>What an element takes from its ancestors.</summary>
    private record struct Inherited(
        Canvas Canvas, Color Tint, Rect Clip, Selectable? Control = null, float Dip = 0f, float Saturation = 1f);
}
