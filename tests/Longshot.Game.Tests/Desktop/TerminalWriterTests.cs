
using Longshot.Desktop.Terminal;

namespace Longshot.Tests.Desktop;

/// <summary>A terminal that has gone takes its writes with it, and nothing that writes there may fail for it.</summary>
public sealed class TerminalWriterTests
{
    [Theory]
    [InlineData("closed terminal")]
    [InlineData("file past the size limit")]
    public void WritesToAGoneTerminalAreDroppedFromTheFirstFailureOn(string gone)
    {
        // The runtime reports a write past the size limit as an argument out of range; the console's stream is wrapped for it.
        var stream = new FailingStream(
            gone == "closed terminal" ? new IOException("Input/output error") : new ArgumentOutOfRangeException("value"));
        var writer = new TerminalWriter(TerminalWriter.Over(stream, "the standard error"));

        writer.WriteLine("longshot: one");
        writer.Write('x');
        writer.Write("two".ToCharArray(), 0, 3);
        writer.Flush();

        Assert.Equal(1, stream.Tries);
    }

    [Fact]
    public void WhileTheTerminalIsThereEverythingReachesIt()
    {
        var inner = new StringWriter();
        var writer = new TerminalWriter(inner);
        writer.WriteLine("one");
        writer.Write("two".AsSpan());
        Assert.Equal($"one{Environment.NewLine}two", inner.ToString());
    }

    private sealed class FailingStream(Exception failure) : MemoryStream
    {
        public int Tries { get; private set; }

        public override void Write(byte[] buffer, int offset, int count) => Fail();

        public override void Write(ReadOnlySpan<byte> buffer) => Fail();

        private void Fail()
        {
            Tries++;
            throw failure;
        }
    }
}
