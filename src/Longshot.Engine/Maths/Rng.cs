namespace Longshot.Engine;

/// <summary>The game's one generator, seeded by the host. What is only looked at or heard keeps a stream of its own.</summary>
public static class Rng
{
    public static RandomStream Shared { get; } = new(0);

    /// <inheritdoc cref="RandomStream.Value"/>
    public static float Value => Shared.Value;

    /// <inheritdoc cref="RandomStream.Range(float, float)"/>
    public static float Range(float min, float max) => Shared.Range(min, max);

    /// <inheritdoc cref="RandomStream.Range(int, int)"/>
    public static int Range(int start, int end) => Shared.Range(start, end);
}
