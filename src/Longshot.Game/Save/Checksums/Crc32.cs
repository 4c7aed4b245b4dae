/*
 * Computes the sum one byte at a time through a table of 256 entries. Both Compute overloads start
 * from the seed, run Update and invert the result, so a span and a stream of the same bytes agree.
 */
namespace Veltrane.Crc;

/// <summary>The standard CRC-32 (ISO-HDLC).</summary>
public static class Crc32
{
    public const uint DefaultPolynomial = 0xEDB88320;
    public const uint DefaultSeed = 0xFFFFFFFF;

    private const int ChunkBytes = 4096;

    private static readonly uint[] Table = [.. Enumerable.Range(0, 256).Select(index => TableEntry((uint)index))];

    /// <summary>
    /// A negative length counts as zero and gives 0, the inverted seed; a length beyond the span
    /// throws.
    /// </summary>
    public static uint Compute(ReadOnlySpan<byte> bytes, int length) => ~Update(DefaultSeed, bytes[..Math.Max(length, 0)]);

    /// <summary>From the stream's position to its end, where it is left.</summary>
    public static uint Compute(Stream stream)
    {
        Span<byte> chunk = stackalloc byte[ChunkBytes];
        var crc = DefaultSeed;
        while (stream.Read(chunk) is > 0 and var read)
        {
            // The running value is not inverted between chunks, so where the stream splits does
            // not matter.
            crc = Update(crc, chunk[..read]);
        }

        return ~crc;
    }

    private static uint Update(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (var value in bytes)
        {
            crc = (crc >> 8) ^ Table[(byte)crc ^ value];
        }

        return crc;
    }

    private static uint TableEntry(uint entry)
    {
        for (var bit = 0; bit < 8; bit++)
        {
            // Works from the lowest bit up. Entry 128 is shifted seven times down to 1, and the
            // eighth round turns that into the polynomial itself.
            entry = (entry & 1) == 1 ? (entry >> 1) ^ DefaultPolynomial : entry >> 1;
        }

        return entry;
    }
}
