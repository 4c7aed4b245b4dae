namespace Longshot.Engine.Platform;

/// <summary>
/// The streams that the gate gives. The runtime reports a write past the largest file that the system allows as an argument
/// out of range; these report it as the <see cref="IOException"/> of <see cref="DataFile.PastSizeLimit"/>, whose inner exception
/// is the runtime's, so that a caller handles it as it handles a full disk. Arguments that are wrong still fail as arguments.
/// </summary>
internal sealed class DataFileStream : FileStream
{
    private readonly string _name;

    public DataFileStream(Microsoft.Win32.SafeHandles.SafeFileHandle handle, FileAccess access, string name)
#pragma warning disable RS0030 // The gate's own stream, over a descriptor that the gate opened and checked.
        : base(handle, access, bufferSize: 0) => _name = name;

    public DataFileStream(string path, FileStreamOptions options)
        : base(path, options) => _name = path;
#pragma warning restore RS0030

    // For a derived stream the base sends some writes through the base class of all streams, and so back to the overloads of
    // byte arrays here (the older asynchronous pair among them): each overload here calls the base's own, never another.
    public override void Write(byte[] buffer, int offset, int count)
    {
        ValidateBufferArguments(buffer, offset, count);
        try
        {
            base.Write(buffer, offset, count);
        }
        catch (ArgumentOutOfRangeException failure)
        {
            throw DataFile.PastSizeLimit(_name, failure);
        }
    }

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        try
        {
            base.Write(buffer);
        }
        catch (ArgumentOutOfRangeException failure)
        {
            throw DataFile.PastSizeLimit(_name, failure);
        }
    }

    public override void WriteByte(byte value) => Write([value]);

    public override async Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken)
    {
        ValidateBufferArguments(buffer, offset, count);
        try
        {
            await base.WriteAsync(buffer, offset, count, cancellationToken).ConfigureAwait(false);
        }
        catch (ArgumentOutOfRangeException failure)
        {
            throw DataFile.PastSizeLimit(_name, failure);
        }
    }

    public override async ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default)
    {
        try
        {
            await base.WriteAsync(buffer, cancellationToken).ConfigureAwait(false);
        }
        catch (ArgumentOutOfRangeException failure)
        {
            throw DataFile.PastSizeLimit(_name, failure);
        }
    }

    public override void Flush() => Flush(flushToDisk: false);

    public override void Flush(bool flushToDisk)
    {
        try
        {
            base.Flush(flushToDisk);
        }
        catch (ArgumentOutOfRangeException failure)
        {
            throw DataFile.PastSizeLimit(_name, failure);
        }
    }

    public override async Task FlushAsync(CancellationToken cancellationToken)
    {
        try
        {
            await base.FlushAsync(cancellationToken).ConfigureAwait(false);
        }
        catch (ArgumentOutOfRangeException failure)
        {
            throw DataFile.PastSizeLimit(_name, failure);
        }
    }

    public override void SetLength(long value)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(value);
        try
        {
            base.SetLength(value);
        }
        catch (ArgumentOutOfRangeException failure)
        {
            throw DataFile.PastSizeLimit(_name, failure);
        }
    }
}

/// <summary>The same for a stream that the gate does not open: everything passes through, and only the failure changes.</summary>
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
