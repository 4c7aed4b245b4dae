namespace Veltrane.Crc;

/// <summary>The standard Adler-32, continued from an earlier sum. Absent input gives the initial sum, 1.</summary>
public static class Adler32
{
    private const uint BASE = 65521;

    /// <summary>The most bytes that can be summed before 32 bits might overflow.</summary>
    private const int NMAX = 5552;

    public static long Compute(long adler, byte[]? bytes, int index, int length)
    {
        if (bytes is null)
        {
            return 1;
        }

        var (a, b) = ((uint)adler & 0xFFFF, (uint)adler >> 16);
        for (var done = 0; done < length; done += NMAX)
        {
            foreach (var value in bytes.AsSpan(index + done, Math.Min(NMAX, length - done)))
            {
                a += value;
                b += a;
            }

            (a, b) = (a % BASE, b % BASE);
        }

        return (b << 16) | a;
    }

    /// <summary>From the stream's position to its end; the position is then put back.</summary>
    public static long Compute(long adler, Stream? stream)
    {
        if (stream is null)
        {
            return 1;
        }

        var start = stream.Position;
        var chunk = new byte[NMAX];
        while (stream.Read(chunk) is > 0 and var read)
        {
            adler = Compute(adler, chunk, 0, read);
        }

        stream.Position = start;
        return adler;
    }
}
