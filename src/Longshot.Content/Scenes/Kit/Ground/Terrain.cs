namespace Longshot.Content.Scenes;

/// <summary>A round height field about the origin, with one water level and convex patches of paint.</summary>
public sealed class Terrain
{
    private readonly float[] _heights;

    /// <param name="relief">The height at a point of the ground plane, before any earthworks.</param>
    public Terrain(float radius, float cellSize, GroundStyle style, Func<Vector3, float> relief)
    {
        (CellSize, Style) = (cellSize, style);
        Cells = 2 * (int)MathF.Ceiling(radius / cellSize);
        _heights = new float[(Cells + 1) * (Cells + 1)];
        Reshape(Vector3.Zero, Radius, relief);
    }

    public float Radius => Cells * CellSize / 2f;

    public float CellSize { get; }

    /// <summary>The number of cells along each side of the square that holds the terrain.</summary>
    public int Cells { get; }

    public GroundStyle Style { get; }

    /// <summary>Whatever is lower lies under water.</summary>
    public float WaterLevel { get; init; } = float.MinValue;

    /// <summary>In the order of painting, so that later ones lie on top.</summary>
    internal List<GroundPaint> Paints { get; } = [];

    /// <summary>The height of the very triangle that is drawn and collided with there.</summary>
    public float HeightAt(Vector3 point)
    {
        var (column, row) = (CellOf(point.X), CellOf(point.Z));
        var u = Maths.Clamp01((point.X + Radius) / CellSize - column);
        var v = Maths.Clamp01((point.Z + Radius) / CellSize - row);
        var (near, far) = (Height(column, row), Height(column + 1, row + 1));
        return u > v
            ? near + (Height(column + 1, row) - near) * (u - v) + (far - near) * v
            : near + (Height(column, row + 1) - near) * (v - u) + (far - near) * u;
    }

    public Vector3 Drop(Vector3 point) => point with { Y = HeightAt(point) };

    public float SlopeAt(Vector3 point) =>
        Vector3.Angle(Vector3.Up, Polygons.DoubledArea([Drop(point), Drop(point + Vector3.Forward), Drop(point + Vector3.Right)]));

    /// <summary>Gives every corner in a square about the centre the height that the function returns for it.</summary>
    public void Reshape(Vector3 center, float reach, Func<Vector3, float> height)
    {
        for (var column = CellOf(center.X - reach); column <= CellOf(center.X + reach) + 1; column++)
        {
            for (var row = CellOf(center.Z - reach); row <= CellOf(center.Z + reach) + 1; row++)
            {
                _heights[row * (Cells + 1) + column] = height(Corner(column, row));
            }
        }
    }

    public Vector3 Corner(int column, int row) => new(column * CellSize - Radius, Height(column, row), row * CellSize - Radius);

    internal Mesh BuildCollisionMesh()
    {
        var stride = Cells + 1;
        var indices = new List<int>(Cells * Cells * 6);
        for (var cell = 0; cell < Cells * Cells; cell++)
        {
            var near = cell / Cells * stride + cell % Cells;
            indices.AddRange(near, near + stride, near + stride + 1, near, near + stride + 1, near + 1);
        }

        var positions = Enumerable.Range(0, _heights.Length).Select(index => Corner(index % stride, index / stride));
        return new Mesh { Positions = [.. positions], Normals = [], Colors = [], Indices = [.. indices] };
    }

    internal int CellOf(float coordinate) => Math.Clamp((int)((coordinate + Radius) / CellSize), 0, Cells - 1);

    /// <summary>One of a cell's two triangles, facing up.</summary>
    internal Vector3[] Triangle(int column, int row, int half) => half == 0
        ? [Corner(column, row), Corner(column, row + 1), Corner(column + 1, row + 1)]
        : [Corner(column, row), Corner(column + 1, row + 1), Corner(column + 1, row)];

    private float Height(int column, int row) => _heights[row * (Cells + 1) + column];
}

/// <summary>A convex outline, clockwise from above. Of two that overlap, the higher layer shows.</summary>
internal readonly record struct GroundPaint(Color Color, Vector3[] Outline, int Layer);
