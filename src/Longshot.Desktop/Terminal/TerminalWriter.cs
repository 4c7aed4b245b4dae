using System.Text;
using Longshot.Engine.Platform;

namespace Longshot.Desktop.Terminal;

/// <summary>
/// Standard output or error, kept from failing. Once the terminal that started the game has closed, or a pipe's reader has
/// ended, a write there fails; no line for a terminal is worth a quit that does not finish. After the first failure the rest
/// is dropped, since the terminal does not come back.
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
            Console.SetError(new TerminalWriter(Over(Console.OpenStandardError(), "the standard error")));
            Console.SetOut(new TerminalWriter(Over(Console.OpenStandardOutput(), "the standard output")));
        }
    }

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
