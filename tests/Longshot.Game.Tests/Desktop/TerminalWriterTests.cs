using Longshot.Desktop.Hosting;

namespace Longshot.Tests.Desktop;

/// <summary>A terminal that has gone takes its writes with it, and nothing that writes there may fail for it.</summary>
public sealed class TerminalWriterTests
{
    [Theory]
    [InlineData("closed terminal")]
    [InlineData("file past the size limit")]
    public void WritesToAGoneTerminalAreDroppedFromTheFirstFailureOn(string gone)
    {
        var inner = new Failing(gone == "closed terminal" ? new IOException("Input/output error") : new ArgumentOutOfRangeException("value"));
        var writer = new TerminalWriter(inner);

        writer.WriteLine("longshot: one");
        writer.Write('x');
        writer.Write("two".ToCharArray(), 0, 3);
        writer.Flush();

        Assert.Equal(1, inner.Tries);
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

    private sealed class Failing(Exception failure) : StringWriter
    {
        public int Tries { get; private set; }

        public override void Write(char value) => Fail();

        public override void Write(string? value) => Fail();

        public override void Write(char[] buffer, int index, int count) => Fail();

        public override void WriteLine(string? value) => Fail();

        public override void Flush() => Fail();

        private void Fail()
        {
            Tries++;
            throw failure;
        }
    }
}
