/*
 * Gathers one camera's effects as coloured triangles in a single list and draws them with one
 * call. Draw fills the list with shadow spots, then ribbons, then particle systems from far to
 * near, since blending follows the order of the triangles. Ribbons and sprites both end up in
 * AddQuad, as vertices that already hold world positions, atlas coordinates and premultiplied
 * colours. The list and the queue of systems are reused, so each Draw has to start with both
 * empty.
 */
using System.Runtime.InteropServices;

namespace Longshot.Desktop.Rendering;

/// <summary>Draws particles, ribbons and shadow spots, all in one call: premultiplied alpha lets smoke and light share a blend.</summary>
internal sealed unsafe class EffectPainter : IDisposable
{
    /// <summary>
    /// Anything thinner could fall between pixels and flicker in the distance, so ribbon widths and
    /// particle sizes are raised to this many pixels.
    /// </summary>
    private const float LeastPixels = 1.6f;

    /// <summary>A billow is drawn nearer by this share of its size, so that the ground does not cut a straight line through it.</summary>
    private const float PullPerSize = 0.4f;

    /// <summary>
    /// Room made ahead for the vertices of a busy fight's smoke, sparks and tracers. Grown in a fight instead, the list would leave
    /// large arrays behind, which only a full collection frees.
    /// </summary>
    private const int ExpectedVertices = 8192;

    private static readonly Color SpotColor = new(0.03f, 0.05f, 0.1f, 0.6f);

    private readonly ShaderLibrary _shaders;
    private readonly GpuTexture _atlas = ParticleAtlas.MakeTexture();
    private readonly uint _array = Gl.Create(Gl.GenVertexArrays);
    private readonly uint _buffer = Gl.Create(Gl.GenBuffers);
    private readonly List<Vertex> _vertices = new(ExpectedVertices);
    private readonly DrawQueue<ParticleSystem> _systems = new();

    public EffectPainter(ShaderLibrary shaders)
    {
        _shaders = shaders;
        Gl.BindVertexArray(_array);
        Gl.BindBuffer(Gl.ArrayBuffer, _buffer);
        // Counts and types here must match the fields of Vertex, whose offsets are looked up by
        // name.
        Gl.Attribute<Vertex>(0, 3, Gl.Float, nameof(Vertex.Position));
        Gl.Attribute<Vertex>(1, 2, Gl.Float, nameof(Vertex.Uv));
        Gl.Attribute<Vertex>(2, 4, Gl.Float, nameof(Vertex.Color));
        Gl.BindVertexArray(0);
    }

    public void Draw(in CameraView view, in ViewUniforms light, WorldContents world)
    {
        _vertices.Clear();
        // Spots stand in for the shadows of moving things, so they are left out where the pipeline
        // has moving shadows.
        if (view.Sun is not null && !QualitySettings.ActivePipeline.MovingShadows)
        {
            AddShadowSpots(view, world);
        }

        foreach (var ribbon in world.Ribbons)
        {
            if (view.Shows(ribbon))
            {
                AddRibbon(view, ribbon);
            }
        }

        // The light uniforms hold squared colours, so the root brings them back to the scale of
        // the particle colours: 0.25 becomes 0.5. The limit of 1 keeps light from brightening a
        // particle beyond its own colour.
        AddParticles(view, world.Particles, Vector3.SquareRoot(Vector3.Min(light.SkyLight * 0.9f + light.SunLight * 0.7f, Vector3.One)));
        if (_vertices.Count == 0)
        {
            return;
        }

        _shaders.Use("Effect", view.Features & ShaderFeatures.Thermal);
        _atlas.Set(Gl.TextureBaseLevel, (uint)QualitySettings.TextureMipLimit);
        Gl.Disable(Gl.CullFace);
        Gl.BindVertexArray(_array);
        Gl.BindBuffer(Gl.ArrayBuffer, _buffer);
        Gl.Upload<Vertex>(Gl.ArrayBuffer, CollectionsMarshal.AsSpan(_vertices), Gl.StreamDraw);
        Gl.DrawArrays(Gl.Triangles, 0, _vertices.Count);
        RenderStats.DrawCalls++;
        RenderStats.Triangles += _vertices.Count / 3;
    }

    public void Dispose()
    {
        _atlas.Dispose();
        Gl.Delete(Gl.DeleteVertexArrays, _array);
        Gl.Delete(Gl.DeleteBuffers, _buffer);
    }

    /// <summary>
    /// Additive 1 gives alpha 0, so the blend adds the colour and dims nothing behind it; alpha 0.6
    /// with additive 0.5 covers 0.3.
    /// </summary>
    private static Vector4 Premultiplied(Color color, float additive) => new(CameraView.Rgb(color) * color.A, color.A * (1f - additive));

    /// <summary>
    /// The atlas is one row of cells: if it had four, shape 2 with u at 0.5 would land at 0.625.
    /// </summary>
    private static Vertex Corner(Vector3 position, ParticleShape shape, float u, float v, Vector4 color) =>
        new() { Position = position, Uv = new Vector2(((int)shape + u) / ParticleAtlas.Cells, v), Color = color };

    private void AddShadowSpots(in CameraView view, WorldContents world)
    {
        foreach (ref readonly var item in CollectionsMarshal.AsSpan(world.Moving))
        {
            // Only slot 0 counts, or a body with several materials would get one spot for each and
            // look too dark.
            if (item is { Slot: 0, Renderer: SkinnedMeshRenderer { CastShadows: true }, Bounds.Size: var size }
                && size.Length() > 1f && view.Shows(item.Renderer))
            {
                // The spot floats 6 cm above the bottom of the box so that it does not fight with
                // the floor for depth.
                var foot = item.Bounds.Center with { Y = item.Bounds.Min.Y + 0.06f };
                var (right, ahead) = (Vector3.Right * (size.X / 2f + 0.35f), Vector3.Forward * (size.Z / 2f + 0.35f));
                AddSprite(ParticleShape.Glow, foot, right, ahead, Premultiplied(SpotColor, 0f));
            }
        }
    }

    private void AddRibbon(in CameraView view, RibbonRenderer ribbon)
    {
        var additive = ribbon.Material.Blending == Blending.Additive ? 1f : 0f;
        var (lastLeft, lastRight) = (default(Vertex), default(Vertex));
        for (var i = 0; i < ribbon.PointCount; i++)
        {
            var (position, along) = ribbon.PointAt(i);
            // The heading spans both neighbours, or one at the ends, so the ribbon bends evenly at
            // each point. The side is then square to both the heading and the line of sight, which
            // turns the ribbon to the eye.
            var heading = ribbon.PointAt(Math.Min(i + 1, ribbon.PointCount - 1)).Position - ribbon.PointAt(Math.Max(i - 1, 0)).Position;
            var thinnest = view.MetresPerPixel(view.DepthOf(position)) * LeastPixels;
            var width = MathF.Max(float.Lerp(ribbon.StartWidth, ribbon.EndWidth, along), thinnest);
            var side = Vector3.Cross(heading, position - view.Eye).Normalized * (width * 0.7f);
            var color = Premultiplied(Color.Lerp(ribbon.StartColor, ribbon.EndColor, along) * ribbon.Material.Tint, additive);
            var left = Corner(position - side, ParticleShape.Dot, 0f, 0.5f, color);
            var right = Corner(position + side, ParticleShape.Dot, 1f, 0.5f, color);
            if (i > 0)
            {
                AddQuad(lastLeft, lastRight, right, left);
            }

            (lastLeft, lastRight) = (left, right);
        }
    }

    private void AddParticles(in CameraView view, IReadOnlyList<ParticleSystem> systems, Vector3 light)
    {
        for (var i = 0; i < systems.Count; i++)
        {
            if (systems[i] is { ParticleCount: > 0 } system && view.Shows(system))
            {
                // Keys rise, so minus the depth puts the farthest first: 40 m gives -40, before
                // -10. Only whole systems are sorted; their particles keep layer and index order.
                _systems.Add(system, -view.DepthOf(system.Transform.Position));
            }
        }

        foreach (var system in _systems.Sorted())
        {
            foreach (var layer in system.Layers)
            {
                for (var i = 0; i < system.ParticleCount; i++)
                {
                    if (system.TryGetParticle(i, layer, out var particle))
                    {
                        AddParticle(view, layer, particle, layer.Lit ? light : Vector3.One);
                    }
                }
            }
        }

        _systems.Clear();
    }

    private void AddParticle(in CameraView view, ParticleLayer layer, in ParticleState particle, Vector3 light)
    {
        var (center, depth) = (particle.Position, view.DepthOf(particle.Position));
        var size = MathF.Max(particle.Size, view.MetresPerPixel(depth) * LeastPixels);
        if (!view.Frustum.Touches(Bounds.Around(center, new Vector3(size * 1.5f + particle.Velocity.Length() * layer.Stretch))))
        {
            return;
        }

        // Fading whatever would fill the view keeps both the targets visible and the frame cheap.
        var pixels = layer.Level ? 0f : size / view.MetresPerPixel(MathF.Max(depth, view.Camera.NearClip));
        // In a view 1000 pixels high, a sprite is full at 600 pixels, half faded at 900 and gone
        // at 1200. Level sprites count as 0 pixels and do not fade.
        var opacity = Maths.InverseLerp(view.Pixels.Y * 1.2f, view.Pixels.Y * 0.6f, pixels);
        var color = Premultiplied(particle.Color, layer.Additive) * new Vector4(light, 1f) * opacity;
        var (sin, cos) = MathF.SinCos(particle.Roll);
        var (right, up) = layer.Level
            ? (new Vector3(cos, 0f, sin), new Vector3(-sin, 0f, cos))
            : (view.Rotation * new Vector3(cos, sin, 0f), view.Rotation * new Vector3(-sin, cos, 0f));
        (right, up) = (right * size / 2f, up * size / 2f);
        // Only velocity across the line of sight shows as a streak; a particle flying straight at
        // the eye has none and stays a plain sprite. With size 0.1, flight 20 and stretch 0.02 the
        // streak is 0.5 long and 0.1 wide.
        var flight = layer.Stretch > 0f ? Vector3.ProjectOnPlane(particle.Velocity, center - view.Eye) : Vector3.Zero;
        if (flight.Normalized != Vector3.Zero)
        {
            up = (flight.Normalized * size + flight * layer.Stretch) / 2f;
            right = Vector3.Cross(flight, center - view.Eye).Normalized * size / 2f;
        }
        else if (!layer.Level && !view.Camera.Orthographic)
        {
            // Centre and half axes scale by the same factor about the eye, so the sprite looks the
            // same and only its depth changes. Size 2 at depth 8 gives 0.9; the limit of 0.5 holds
            // back large, close ones.
            var nearer = MathF.Max(1f - size * PullPerSize / depth, 0.5f);
            (center, right, up) = (view.Eye + (center - view.Eye) * nearer, right * nearer, up * nearer);
        }

        if (opacity > 0f)
        {
            AddSprite(layer.Shape, center, right, up, color);
        }
    }

    private void AddSprite(ParticleShape shape, Vector3 center, Vector3 right, Vector3 up, Vector4 color) => AddQuad(
        Corner(center - right - up, shape, 0f, 0f, color),
        Corner(center + right - up, shape, 1f, 0f, color),
        Corner(center + right + up, shape, 1f, 1f, color),
        Corner(center - right + up, shape, 0f, 1f, color));

    /// <summary>
    /// The corners must run round the edge, since a and c form the diagonal that both triangles
    /// share.
    /// </summary>
    private void AddQuad(in Vertex a, in Vertex b, in Vertex c, in Vertex d) =>
        _vertices.AddRange((ReadOnlySpan<Vertex>)[a, b, c, a, c, d]);

    private struct Vertex
    {
        public Vector3 Position;
        public Vector2 Uv;
        public Vector4 Color;
    }
}
