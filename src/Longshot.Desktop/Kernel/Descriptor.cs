using System.Runtime.InteropServices;

namespace Longshot.Desktop.Kernel;

/// <summary>
/// Writes to an open descriptor by the system's own call, which loads nothing more and hides no failure: for the standard
/// streams when the console's writers may be unable to load, or would pass over a failure that the caller must know of.
/// </summary>
/// <remarks>
/// A stream that takes nothing, such as a pipe that nobody reads, must not hold the game: each write waits for room only a
/// moment, and a small part at a time, which then never blocks. The descriptor's own mode is left alone, since the program
/// that started the game shares it.
/// </remarks>
internal static partial class Descriptor
{
    public const int StandardOutput = 1;
    public const int StandardError = 2;

    /// <summary>The descriptor took nothing, as a write of none.</summary>
    public const int TookNothing = -1;

    /// <summary>The descriptor is no stream that the player gave the program.</summary>
    public const int NotGiven = -2;

    /// <summary>The descriptor had no room for the whole wait.</summary>
    public const int NoRoom = -3;

    /// <summary>How long one text may wait in all for its stream to take it.</summary>
    public static readonly TimeSpan MostWait = TimeSpan.FromSeconds(2);

    /// <summary>
    /// At most this much is written at once: a pipe that says it has room takes a page, and a terminal takes this much, without
    /// a wait.
    /// </summary>
    private const int MostBytesAtOnce = 512;

    private const int Interrupted = 4;
    private const int WouldBlock = 11;
    private const short Writable = 4;

    /// <summary>The standard streams that had no room for a whole wait: a later text to one is written only if taken at once.</summary>
    private static readonly bool[] Stalled = new bool[StandardError + 1];

    /// <summary>Writes every byte, again after each partial write or interruption, waiting at most <see cref="MostWait"/>.</summary>
    /// <returns>0 once all is written; else the system's error number, <see cref="TookNothing"/>, <see cref="NotGiven"/> or
    /// <see cref="NoRoom"/>.</returns>
    public static int WriteAll(int descriptor, ReadOnlySpan<byte> bytes) => WriteAll(descriptor, bytes, MostWait);

    /// <param name="wait">How long the bytes may wait in all for room.</param>
    public static int WriteAll(int descriptor, ReadOnlySpan<byte> bytes, TimeSpan wait)
    {
        if (!StandardStreams.IsGiven(descriptor))
        {
            return NotGiven;
        }

        var standard = descriptor is >= 0 and <= StandardError;
        var end = KernelClock.Now() + (standard && Volatile.Read(ref Stalled[descriptor]) ? TimeSpan.Zero : wait);
        for (var written = 0; written < bytes.Length;)
        {
            if (WaitForRoom(descriptor, end) is var waited and not 0)
            {
                if (waited == NoRoom && standard)
                {
                    Volatile.Write(ref Stalled[descriptor], true);
                }

                return waited;
            }

            var count = Write(descriptor, bytes[written..], Math.Min(bytes.Length - written, MostBytesAtOnce));
            if (count > 0)
            {
                written += (int)count;
            }
            else if (count == 0)
            {
                return TookNothing;
            }
            else if (Marshal.GetLastPInvokeError() is var error and not (Interrupted or WouldBlock))
            {
                return error;
            }
        }

        if (standard)
        {
            Volatile.Write(ref Stalled[descriptor], false);
        }

        return 0;
    }

    /// <returns>0 once there is room, or a failure that the write itself will tell; <see cref="NoRoom"/> at the end.</returns>
    private static int WaitForRoom(int descriptor, TimeSpan end)
    {
        while (true)
        {
            var left = end - KernelClock.Now();
            var milliseconds = left <= TimeSpan.Zero ? 0 : (int)Math.Ceiling(left.TotalMilliseconds);
            var watched = new Watched { Descriptor = descriptor, Events = Writable };
            var ready = Poll(ref watched, 1, milliseconds);
            if (ready > 0)
            {
                // Room, or an error or hang-up, which the write then gives as the system's error.
                return 0;
            }

            if (ready < 0 && Marshal.GetLastPInvokeError() is var error and not Interrupted)
            {
                return error;
            }

            if (ready == 0 && milliseconds == 0)
            {
                return NoRoom;
            }
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Watched
    {
        public int Descriptor;
        public short Events;
        public short Happened;
    }

    [LibraryImport("libc", EntryPoint = "write", SetLastError = true)]
    private static partial nint Write(int descriptor, ReadOnlySpan<byte> bytes, nint count);

    [LibraryImport("libc", EntryPoint = "poll", SetLastError = true)]
    private static partial int Poll(ref Watched watched, nuint count, int milliseconds);
}
