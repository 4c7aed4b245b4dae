namespace Longshot.Content.Scenes;

/// <summary>For every square metre of a location, the height that scattered things must stay under.</summary>
internal sealed class Headroom
{
    /// <summary>An allowance under which nothing fits.</summary>
    public const float None = -1000f;

    private const float Step = 0.7f;

    private readonly int _reach;
    private readonly float[] _ceilings;

    public Headroom(float radius)
    {
        _reach = (int)radius + 1;
        _ceilings = new float[(2 * _reach + 1) * (2 * _reach + 1)];
        Array.Fill(_ceilings, float.MaxValue);
    }

    /// <summary>Lowers the ceiling over a rectangle to that much above its plot.</summary>
    public void Limit(Plot plot, float width, float depth, float allowed)
    {
        var (right, ahead) = (plot.Rotation * Vector3.Right, plot.Rotation * Vector3.Forward);
        for (var x = -width / 2f; x < width / 2f + Step; x += Step)
        {
            for (var z = -depth / 2f; z < depth / 2f + Step; z += Step)
            {
                Lower(plot.Position + right * MathF.Min(x, width / 2f) + ahead * MathF.Min(z, depth / 2f), allowed);
            }
        }
    }

    /// <summary>Lowers the ceiling along a line, and within reach of either side, to that much above the line.</summary>
    public void Limit(Vector3 from, Vector3 to, float reach, float allowed)
    {
        var side = Vector3.Cross(Vector3.Up, to - from).Normalized;
        var steps = (int)(Vector3.Distance(from, to) / Step) + 1;
        for (var i = 0; i <= steps; i++)
        {
            for (var offset = -reach; offset < reach + Step; offset += Step)
            {
                Lower(Vector3.Lerp(from, to, (float)i / steps) + side * MathF.Min(offset, reach), allowed);
            }
        }
    }

    public bool Fits(Vector3 foot, float radius, float height)
    {
        for (var x = -radius; x <= radius; x++)
        {
            for (var z = -radius; z <= radius; z++)
            {
                if (_ceilings[IndexOf(foot.X + x, foot.Z + z)] < foot.Y + height)
                {
                    return false;
                }
            }
        }

        return true;
    }

    private void Lower(Vector3 point, float allowed)
    {
        ref var ceiling = ref _ceilings[IndexOf(point.X, point.Z)];
        ceiling = MathF.Min(ceiling, point.Y + allowed);
    }

    private int IndexOf(float x, float z) =>
        Math.Clamp((int)(x + _reach + 0.5f), 0, 2 * _reach) * (2 * _reach + 1) + Math.Clamp((int)(z + _reach + 0.5f), 0, 2 * _reach);
}
