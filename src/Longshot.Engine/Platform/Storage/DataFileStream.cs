using System.Runtime.InteropServices;

namespace Longshot.Engine.Platform;

/// <summary>
/// The streams that the gate gives. The runtime reports a write past the largest file that the system allows as an argument
/// out of range; these report it as the <see cref="IOException"/> of <see cref="DataFile.PastSizeLimit"/>, whose inner exception
/// is the runtime's, so that a caller handles it as it handles a full disk. Arguments that are wrong still fail as arguments.
/// </summary>
/// <remarks>
/// Each write is a <see cref="GateCall.Write"/>: one that a test plants fails as the runtime fails that write. Every write comes
/// to one of the two overloads of byte arrays, which alone ask the table, so that a write is asked for once.
/// </remarks>
internal sealed class DataFileStream : FileStream
{
    private readonly string _name;

    /// <summary>Whether the runtime was given the name, and so names it in its failures.</summary>
    private readonly bool _named;

    public DataFileStream(Microsoft.Win32.SafeHandles.SafeFileHandle handle, FileAccess access, string name)
#pragma warning disable RS0030 // The gate's own stream, over a descriptor that the gate opened and checked.
        : base(handle, access, bufferSize: 0) => _name = name;

    public DataFileStream(string path, FileStreamOptions options)
        : base(path, options) => (_name, _named) = (path, true);
#pragma warning restore RS0030

    // For a derived stream the base sends some writes through the base class of all streams, and so back to the overloads of
    // byte arrays here (the older asynchronous pair among them): each overload here calls the base's own, never another.
    public override void Write(byte[] buffer, int offset, int count)
    {
        ValidateBufferArguments(buffer, offset, count);
        try
        {
            Planted();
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
            Planted();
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

    /// <summary>Throws what the runtime throws for a write that the system refuses with the error planted, if one is.</summary>
    private void Planted()
    {
        if (GateCalls.AnswerFor(GateCall.Write, _name) is not (not 0 and var error))
        {
            return;
        }

        var words = Marshal.GetPInvokeErrorMessage(error);
        throw error switch
        {
            SystemError.Denied or SystemError.NotPermitted or SystemError.BadDescriptor => new UnauthorizedAccessException(
                _named ? $"Access to the path '{_name}' is denied." : "Access to the path is denied.", new IOException(words, error)),
            SystemError.FileTooLarge =>
                new ArgumentOutOfRangeException("value", "Specified file length was too large for the file system."),
            _ => new IOException(_named ? $"{words} : '{_name}'" : words, error),
        };
    }
}
