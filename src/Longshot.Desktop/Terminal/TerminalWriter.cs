using System.Text;
using Longshot.Desktop.Kernel;
using Longshot.Engine.Platform;

namespace Longshot.Desktop.Terminal;

/// <summary>
/// Standard output or error, kept from failing or holding the game. Once the terminal that started the game has closed, or a
/// pipe's reader has ended or stopped reading, a write there fails or waits; no line for a terminal is worth a quit that does
/// not finish. After the first failure the rest is dropped, since the terminal does not come back.
/// </summary>
internal sealed class TerminalWriter(TextWriter inner) : TextWriter
{
    private static bool _installed;

    private volatile bool _gone;

    public override Encoding Encoding => inner.Encoding;

    /// <summary>Puts both streams of the console behind a writer of this kind; every console write in the process goes there.</summary>
    /// <remarks>
    /// The console's streams go through the gate's wrapper, so that standard output into a file past the size limit fails as
    /// an I/O error, as a closed terminal does.
    /// </remarks>
    public static void Install()
    {
        if (!_installed)
        {
            _installed = true;
            Console.SetError(new TerminalWriter(Over(StandardStream(Descriptor.StandardError), "the standard error")));
            Console.SetOut(new TerminalWriter(Over(StandardStream(Descriptor.StandardOutput), "the standard output")));
        }
    }

    /// <summary>
    /// On Linux the stream writes by <see cref="Descriptor.WriteAll(int, ReadOnlySpan{byte})"/>, so that a stream that takes
    /// nothing holds a write only a moment, and a stream that the player didn't give takes nothing.
    /// </summary>
    internal static Stream StandardStream(int descriptor) => !OperatingSystem.IsLinux()
        ? descriptor == Descriptor.StandardError ? Console.OpenStandardError() : Console.OpenStandardOutput()
        : new DescriptorStream(descriptor);

    /// <summary>A writer as the console makes one: in the console's encoding, with no byte order mark, each write sent at once.</summary>
    public static TextWriter Over(Stream stream, string name)
    {
        var encoding = Console.OutputEncoding is UTF8Encoding
            ? new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)
            : Console.OutputEncoding;
        return new StreamWriter(DataFile.WithSizeLimitAsIOError(stream, name), encoding) { AutoFlush = true };
    }

    public override void Write(char value) => Try(value, static (writer, character) => writer.Write(character));

    public override void Write(string? value) => Try(value, static (writer, text) => writer.Write(text));

    public override void Write(char[] buffer, int index, int count) =>
        Try((buffer, index, count), static (writer, part) => writer.Write(part.buffer, part.index, part.count));

    public override void WriteLine(string? value) => Try(value, static (writer, text) => writer.WriteLine(text));

    public override void Flush() => Try(0, static (writer, _) => writer.Flush());

    /// <summary>Bytes to a descriptor; whatever the descriptor doesn't take fails as an I/O error.</summary>
    internal sealed class DescriptorStream(int descriptor) : Stream
    {
        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => throw new NotSupportedException();

        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            if (Descriptor.WriteAll(descriptor, buffer) is var error and not 0)
            {
                throw new IOException($"The descriptor {descriptor} took not all that was written to it ({error}).");
            }
        }

        public override void Flush()
        {
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();
    }

    private void Try<T>(T state, Action<TextWriter, T> write)
    {
        if (_gone)
        {
            return;
        }

        try
        {
            write(inner, state);
        }
        catch (Exception exception) when (exception is IOException or ObjectDisposedException)
        {
            _gone = true;
        }
    }
}
