namespace Longshot.Content.Models;

/// <summary>
/// Collects flat-shaded, vertex-coloured faces into a <see cref="Mesh"/>. The solids are in <see cref="Boxes"/>,
/// <see cref="Lofts"/> and <see cref="Blobs"/>. Every call is in the current frame, which <see cref="At"/> moves for a scope.
/// </summary>
public sealed class MeshBuilder(long seed = 1)
{
    private const float SmallestDoubledArea = 1e-10f;

    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<uint> _colors = [];
    private readonly List<BoneWeight> _weights = [];
    private readonly List<int> _indices = [];
    private State _state = new(Matrix4x4.Identity, false, 0f, default);

    /// <summary>The source of face variation and roughness; free for a model's own seeded choices.</summary>
    public RandomStream Random { get; } = new(seed);

    /// <summary>How far a face's brightness may stray from its colour, as a share.</summary>
    public float Variation { get; set; } = 0.035f;

    /// <summary>Darkens what is low in the mesh's space; nothing by default.</summary>
    public GroundShade? GroundShade { get; set; }

    /// <summary>Replaces colours as they are painted, so that one model serves several palettes.</summary>
    public Func<Color, Color>? Recolor { get; set; }

    /// <summary>From the current frame into the mesh's space.</summary>
    public Matrix4x4 Frame => _state.Frame;

    /// <summary>The bones that move what is added now. They are kept only if <see cref="Build"/> is given bind poses.</summary>
    public BoneWeight Bone
    {
        get => _state.Bone;
        set => _state = _state with { Bone = value };
    }

    public int TriangleCount => _indices.Count / 3;

    /// <summary>Moves, turns (in degrees) and scales the frame until the scope is disposed.</summary>
    public Scope At(Vector3 position, float yaw = 0f, float pitch = 0f, float roll = 0f, float scale = 1f) =>
        At(position, Quaternion.Euler(pitch, yaw, roll), new Vector3(scale));

    public Scope At(Vector3 position, Quaternion rotation, Vector3? scale = null) =>
        Within(Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(rotation)
            * Matrix4x4.CreateTranslation(position));

    public Scope Scaled(Vector3 scale) => Within(Matrix4x4.CreateScale(scale));

    public Scope Within(in Matrix4x4 local) =>
        Enter(_state with { Frame = local * Frame, Mirrored = _state.Mirrored ^ (local.GetDeterminant() < 0f) });

    /// <summary>What is added in the scope shines by itself: 1 is a lamp.</summary>
    public Scope Glowing(float glow = 1f) => Enter(_state with { Glow = glow });

    public Scope OnBone(int bone) => Enter(_state with { Bone = new BoneWeight((byte)bone) });

    /// <summary>Builds twice: as written, then mirrored in x.</summary>
    public void Mirror(Action build) => Mirror(_ => build());

    /// <summary>The same, telling the side: 1 for the right, as written, and -1 for its mirror image.</summary>
    public void Mirror(Action<int> build)
    {
        build(1);
        using var mirrored = Scaled(new Vector3(-1f, 1f, 1f));
        build(-1);
    }

    /// <summary>Builds <paramref name="count"/> times, turned evenly about y, or about the given axis.</summary>
    public void Around(int count, Action<int> build, Vector3? axis = null)
    {
        for (var i = 0; i < count; i++)
        {
            using var turned = At(Vector3.Zero, Quaternion.AngleAxis(360f * i / count, axis ?? Vector3.Up));
            build(i);
        }
    }

    /// <summary>A convex polygon, its corners clockwise as seen from the front.</summary>
    public void Face(Color color, params ReadOnlySpan<Vector3> corners) => Face(color, corners, []);

    /// <summary>A convex polygon that is seen from both sides, such as a leaf or a flag.</summary>
    public void Sheet(Color color, params ReadOnlySpan<Vector3> corners)
    {
        Face(color, corners);
        Span<Vector3> reversed = stackalloc Vector3[corners.Length];
        corners.CopyTo(reversed);
        reversed.Reverse();
        Face(color, reversed);
    }

    /// <summary>A polygon with bones for each corner; with none, all corners follow <see cref="Bone"/>.</summary>
    public void Face(Color color, ReadOnlySpan<Vector3> corners, ReadOnlySpan<BoneWeight> weights) =>
        AddPolygon(Paint(color), corners, weights);

    /// <summary>Adds a finished mesh in the current frame, its colours multiplied by the tint.</summary>
    public void Add(Mesh mesh, Color? tint = null)
    {
        var first = _positions.Count;
        Matrix4x4.Invert(Frame, out var inverse);
        var normalFrame = Matrix4x4.Transpose(inverse);
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            var bits = mesh.Colors[i];
            var color = Color.FromBytes((byte)bits, (byte)(bits >> 8), (byte)(bits >> 16), (byte)(bits >> 24)) * (tint ?? Color.White);
            var normal = Vector3.TransformNormal(mesh.Normals[i], normalFrame).Normalized;
            AddVertex(Vector3.Transform(mesh.Positions[i], Frame), normal, color, Bone);
        }

        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            AddTriangle(first + mesh.Indices[i], first + mesh.Indices[i + 1], first + mesh.Indices[i + 2]);
        }
    }

    /// <param name="bindPoses">Given for a mesh that follows a skeleton.</param>
    public Mesh Build(Matrix4x4[]? bindPoses = null) => new()
    {
        Positions = [.. _positions],
        Normals = [.. _normals],
        Colors = [.. _colors],
        Indices = [.. _indices],
        BoneWeights = bindPoses is null ? null : [.. _weights],
        BindPoses = bindPoses,
    };

    /// <summary>A whole mesh in one expression.</summary>
    public static Mesh Make(Action<MeshBuilder> build, long seed = 1)
    {
        var builder = new MeshBuilder(seed);
        build(builder);
        return builder.Build();
    }

    /// <summary>The shade that one face gets; the pieces of a face that is not convex share it.</summary>
    internal Color Paint(Color color) =>
        (Recolor?.Invoke(color) ?? color).Shaded(1f + Random.Range(-Variation, Variation)).WithAlpha(color.A * (1f - _state.Glow));

    internal void AddPolygon(Color painted, ReadOnlySpan<Vector3> corners, ReadOnlySpan<BoneWeight> weights)
    {
        Span<Vector3> placed = stackalloc Vector3[corners.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            placed[i] = Vector3.Transform(corners[i], _state.Frame);
        }

        var area = Polygons.DoubledArea(placed);
        var size = area.Length();
        if (size < SmallestDoubledArea)
        {
            return;
        }

        var normal = area / (_state.Mirrored ? -size : size);
        var first = _positions.Count;
        for (var i = 0; i < placed.Length; i++)
        {
            // A ring that shrank to a point repeats a corner.
            if (placed[i] != placed[(i + 1) % placed.Length])
            {
                AddVertex(placed[i], normal, painted, weights.IsEmpty ? Bone : weights[i]);
            }
        }

        for (var i = first + 2; i < _positions.Count; i++)
        {
            AddTriangle(first, i - 1, i);
        }
    }

    private void AddVertex(Vector3 position, Vector3 normal, Color color, BoneWeight weight)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _colors.Add((GroundShade is { } shade && color.A >= 1f ? color.Shaded(shade.At(position.Y)) : color).Pack());
        _weights.Add(weight);
    }

    private void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(_state.Mirrored ? c : b);
        _indices.Add(_state.Mirrored ? b : c);
    }

    private Scope Enter(State state)
    {
        var scope = new Scope(this, _state);
        _state = state;
        return scope;
    }

    /// <summary>Puts the frame, the glow and the bone back as they were.</summary>
    public readonly struct Scope : IDisposable
    {
        private readonly MeshBuilder _builder;
        private readonly State _outer;

        internal Scope(MeshBuilder builder, State outer) => (_builder, _outer) = (builder, outer);

        public void Dispose() => _builder._state = _outer;
    }

    internal readonly record struct State(Matrix4x4 Frame, bool Mirrored, float Glow, BoneWeight Bone);
}
