namespace Veltrane;

/// <summary>Stream copies that report how many bytes they moved.</summary>
public static class StreamExtensions
{
    private const int ChunkBytes = 8192;

    public static int CopyToEx(this Stream src, Stream dest)
    {
        var chunk = new byte[src.CanSeek ? Math.Clamp(src.Length - src.Position, 0, ChunkBytes) : ChunkBytes];
        var total = 0;
        while (src.Read(chunk) is > 0 and var read)
        {
            dest.Write(chunk, 0, read);
            total += read;
        }

        return total;
    }

    /// <summary>In one write, without moving <paramref name="src"/>.</summary>
    public static int CopyToEx(this MemoryStream src, Stream dest)
    {
        var count = (int)(src.Length - src.Position);
        var bytes = Exposed(src);
        dest.Write(bytes.Array!, bytes.Offset + (int)src.Position, count);
        return count;
    }

    /// <summary>A seekable source is read straight into the buffer of <paramref name="dest"/>, which does not move.</summary>
    public static int CopyToEx(this Stream src, MemoryStream dest)
    {
        if (!src.CanSeek)
        {
            return src.CopyToEx((Stream)dest);
        }

        var count = (int)(src.Length - src.Position);
        dest.SetLength(dest.Position + count);
        src.ReadExactly(dest.GetBuffer(), (int)dest.Position, count);
        return count;
    }

    /// <summary>Replaces the stream's content and rewinds it.</summary>
    public static void SetData(this MemoryStream ms, byte[] b, int offset, int length)
    {
        ms.SetLength(0);
        ms.Write(b, offset, length);
        ms.Position = 0;
    }

    /// <summary>The stream's content: shared when the stream lets it be, else (a stream over a caller's array) copied.</summary>
    private static ArraySegment<byte> Exposed(MemoryStream stream) => stream.TryGetBuffer(out var buffer) ? buffer : stream.ToArray();
}
