namespace Longshot.Engine.Platform;

/// <summary>
/// A stream that the gate does not open, with a write past the file-size limit reported as <see cref="DataFileStream"/> reports
/// it: everything passes through, and only the failure changes.
/// </summary>
internal sealed class SizeLimitedStream(Stream inner, string name) : Stream
{
    public override bool CanRead => inner.CanRead;

    public override bool CanSeek => inner.CanSeek;

    public override bool CanWrite => inner.CanWrite;

    public override long Length => inner.Length;

    public override long Position
    {
        get => inner.Position;
        set => inner.Position = value;
    }

    public override int Read(byte[] buffer, int offset, int count) => inner.Read(buffer, offset, count);

    public override int Read(Span<byte> buffer) => inner.Read(buffer);

    public override long Seek(long offset, SeekOrigin origin) => inner.Seek(offset, origin);

    /// <remarks>A stream that the gate does not open is not one the game grows this way.</remarks>
    public override void SetLength(long value) => inner.SetLength(value);

    /// <remarks>The other writes of the base class, the asynchronous ones included, come here.</remarks>
    public override void Write(byte[] buffer, int offset, int count)
    {
        ValidateBufferArguments(buffer, offset, count);
        Write(buffer.AsSpan(offset, count));
    }

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        try
        {
            inner.Write(buffer);
        }
        catch (ArgumentOutOfRangeException failure)
        {
            throw DataFile.PastSizeLimit(name, failure);
        }
    }

    public override void Flush()
    {
        try
        {
            inner.Flush();
        }
        catch (ArgumentOutOfRangeException failure)
        {
            throw DataFile.PastSizeLimit(name, failure);
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            inner.Dispose();
        }

        base.Dispose(disposing);
    }
}
