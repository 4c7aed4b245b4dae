using System.IO.Pipes;
using System.Runtime.InteropServices;
using System.Text;
using Longshot.Desktop.Kernel;
using Longshot.Desktop.Terminal;

namespace Longshot.Tests.Desktop;

/// <summary>A line to a stream that takes nothing is given up after a moment; one to a descriptor not the player's, at once.</summary>
public sealed class DescriptorTests
{
    private const int BrokenPipe = 32;
    private const int PageBytes = 4096;

    /// <remarks>A write that waits for good would hold the test, so it is made aside and waited for a generous while.</remarks>
    [Fact]
    public async Task AFullPipeThatNobodyReadsIsGivenUp()
    {
        using var pipe = new AnonymousPipeServerStream(PipeDirection.Out);
        var writer = Number(pipe.SafePipeHandle);
        var written = Task.Run(() =>
        {
            Fill(writer);
            return Descriptor.WriteAll(writer, "longshot: a line"u8, TimeSpan.FromMilliseconds(50));
        });

        Assert.Equal(Descriptor.NoRoom, await written.WaitAsync(TimeSpan.FromMinutes(1)));
    }

    /// <summary>
    /// A pipe that says it has room may have less than the text: it takes what fits, and the rest is given up, where one write of
    /// the whole would wait for the reader.
    /// </summary>
    [Fact]
    public async Task APipeWithLittleRoomTakesWhatFitsAndTheRestIsGivenUp()
    {
        using var pipe = new AnonymousPipeServerStream(PipeDirection.Out);
        using var reader = new AnonymousPipeClientStream(PipeDirection.In, pipe.ClientSafePipeHandle);
        var writer = Number(pipe.SafePipeHandle);
        var written = Task.Run(() =>
        {
            Fill(writer);
            reader.ReadExactly(new byte[PageBytes]);
            return Descriptor.WriteAll(writer, new byte[16 * PageBytes], TimeSpan.FromMilliseconds(50));
        });

        Assert.Equal(Descriptor.NoRoom, await written.WaitAsync(TimeSpan.FromMinutes(1)));
    }

    /// <summary>The console's writers write to the descriptor the same way, and drop the rest once a write is given up.</summary>
    [Fact]
    public async Task TheConsolesWritersGiveAFullPipeUp()
    {
        using var pipe = new AnonymousPipeServerStream(PipeDirection.Out);
        using var reader = new AnonymousPipeClientStream(PipeDirection.In, pipe.ClientSafePipeHandle);
        var writer = Number(pipe.SafePipeHandle);
        var terminal = new TerminalWriter(TerminalWriter.Over(TerminalWriter.StandardStream(writer), "the standard error"));
        var written = Task.Run(() =>
        {
            terminal.Write("longshot: the first\n");
            Fill(writer);
            terminal.WriteLine("longshot: the second");
            terminal.WriteLine("longshot: the third");
        });

        await written.WaitAsync(TimeSpan.FromMinutes(1));
        pipe.Dispose();
        Assert.StartsWith("longshot: the first\n", new StreamReader(reader).ReadToEnd());
    }

    /// <summary>
    /// A standard stream that had no room for a whole wait is not waited for again: every later line to it would hold the game
    /// as long again. Once it takes a line at once, it is waited for as before.
    /// </summary>
    [IsolatedFact]
    public void AStandardStreamThatTookNothingForAWholeWaitIsNotWaitedForAgainUntilItTakes()
    {
        var wait = TimeSpan.FromMilliseconds(300);
        using var pipe = new AnonymousPipeServerStream(PipeDirection.Out);
        using var reader = new AnonymousPipeClientStream(PipeDirection.In, pipe.ClientSafePipeHandle);
        var own = Number(pipe.SafePipeHandle);
        var saved = Duplicate(Descriptor.StandardOutput);
        Assert.True(saved >= 0);
        try
        {
            Assert.Equal(Descriptor.StandardOutput, MoveTo(own, Descriptor.StandardOutput));
            Fill(own);
            var clock = System.Diagnostics.Stopwatch.StartNew();
            Assert.Equal(Descriptor.NoRoom, Descriptor.WriteAll(Descriptor.StandardOutput, "the first"u8, wait));
            Assert.True(clock.Elapsed >= wait, $"{clock.Elapsed}");

            clock.Restart();
            Assert.Equal(Descriptor.NoRoom, Descriptor.WriteAll(Descriptor.StandardOutput, "the second"u8, TimeSpan.FromMinutes(1)));
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), $"{clock.Elapsed}");

            reader.ReadExactly(new byte[PageBytes]);
            Assert.Equal(0, Descriptor.WriteAll(Descriptor.StandardOutput, "the third"u8, wait));
            Fill(own);
            clock.Restart();
            Assert.Equal(Descriptor.NoRoom, Descriptor.WriteAll(Descriptor.StandardOutput, "the fourth"u8, wait));
            Assert.True(clock.Elapsed >= wait, $"{clock.Elapsed}");
        }
        finally
        {
            _ = MoveTo(saved, Descriptor.StandardOutput);
            _ = Close(saved);
        }
    }

    [Fact]
    public void APipeWhoseReaderHasGoneFailsWithTheSystemsError()
    {
        using var pipe = new AnonymousPipeServerStream(PipeDirection.Out);
        pipe.DisposeLocalCopyOfClientHandle();
        Assert.Equal(BrokenPipe, Descriptor.WriteAll(Number(pipe.SafePipeHandle), "x"u8, TimeSpan.FromMinutes(1)));
    }

    /// <summary>
    /// The runtime marks each descriptor that it opens to be closed when a program is started; what the player handed over
    /// crossed such a start, and so can't carry the mark.
    /// </summary>
    [Fact]
    public void ADescriptorOpenedInThisProcessIsNotThePlayers()
    {
        using var own = new AnonymousPipeServerStream(PipeDirection.Out, HandleInheritability.None);
        using var handed = new AnonymousPipeServerStream(PipeDirection.Out, HandleInheritability.Inheritable);

        Assert.False(StandardStreams.IsPlayers(Number(own.SafePipeHandle), out var closed));
        Assert.False(closed);
        Assert.True(StandardStreams.IsPlayers(Number(handed.ClientSafePipeHandle), out closed));
        Assert.False(closed);

        var number = Number(own.SafePipeHandle);
        own.Dispose();
        Assert.False(StandardStreams.IsPlayers(number, out closed));
        Assert.True(closed);
    }

    private static int Number(SafeHandle handle) => (int)handle.DangerousGetHandle();

    [DllImport("libc", EntryPoint = "dup")]
    private static extern int Duplicate(int descriptor);

    [DllImport("libc", EntryPoint = "dup2")]
    private static extern int MoveTo(int descriptor, int to);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int descriptor);

    /// <summary>Writes until the pipe takes no more.</summary>
    private static void Fill(int writer)
    {
        var page = new byte[PageBytes];
        while (Descriptor.WriteAll(writer, page, TimeSpan.Zero) == 0)
        {
        }
    }
}
