using System.Runtime.InteropServices;

namespace Longshot.Desktop.Hosting;

/// <summary>What ended a wait for the window's events.</summary>
internal enum Wake
{
    /// <summary>The display sent something: focus, a redraw, the pointer, a close.</summary>
    Window,

    /// <summary>Another thread asked the main thread to come, as a request to end does.</summary>
    Asked,

    /// <summary>The time given ran out.</summary>
    Time,
}

/// <summary>
/// Lets the main thread sleep until the window has news, another thread asks for it, or a time runs out. The window library
/// only waits without a time and can't be woken from outside, so the wait is on the display connection's own socket, which
/// the library drains each time its events are polled.
/// </summary>
internal sealed unsafe partial class WindowEvents : IDisposable
{
    /// <summary>
    /// Where the display's socket can't be found, the window is polled at this pace: its news is then seen this late at most,
    /// and a poll costs next to nothing.
    /// </summary>
    public static readonly TimeSpan BlindPoll = TimeSpan.FromMilliseconds(50);

    /// <summary>The display server's socket has a name under this folder, or a name of the same form in the abstract space.</summary>
    private const string DisplaySocketFolder = "/.X11-unix/X";

    /// <summary>The descriptors searched for the display's socket; it is opened with the window, among the first few hundred.</summary>
    private const int SearchedDescriptors = 4096;

    private const int Readable = 0x1;
    private const int NotBlocking = 0x800;
    private const int ClosedOnExec = 0x80000;
    private const int AddressBytes = 110;

    private static WindowEvents? _current;

    private readonly int _asked;
    private readonly int[] _display;
    private readonly ManualResetEventSlim _askedElsewhere = new();

    private WindowEvents(int asked, int[] display)
    {
        (_asked, _display) = (asked, display);
    }

    /// <summary>Whether the display's socket was found, so that its news ends a wait at once.</summary>
    public bool SeesDisplay => _display.Length > 0;

    /// <summary>Opened once the window is, so that the display's socket is there to be found.</summary>
    public static WindowEvents Open()
    {
        var events = OperatingSystem.IsLinux() ? new WindowEvents(EventCounter(0, NotBlocking | ClosedOnExec), DisplaySockets())
            : new WindowEvents(-1, []);
        Volatile.Write(ref _current, events);
        return events;
    }

    /// <summary>Brings the main thread out of its wait, or makes its next wait end at once. Any thread may call it.</summary>
    public static void WakeMainThread() => Volatile.Read(ref _current)?.Ask();

    /// <summary>Waits up to the time given; the window's events are then to be polled, whatever ended it.</summary>
    public Wake Wait(TimeSpan longest)
    {
        var milliseconds = (int)Math.Ceiling(Math.Max(longest.TotalMilliseconds, 0));
        if (_asked < 0)
        {
            return _askedElsewhere.Wait(TimeSpan.FromMilliseconds(Math.Min(milliseconds, BlindPoll.TotalMilliseconds)))
                ? Taken(_askedElsewhere)
                : Wake.Time;
        }

        var entries = stackalloc PollEntry[1 + _display.Length];
        entries[0] = new PollEntry { Descriptor = _asked, Events = Readable };
        for (var socket = 0; socket < _display.Length; socket++)
        {
            entries[1 + socket] = new PollEntry { Descriptor = _display[socket], Events = Readable };
        }

        var timeout = SeesDisplay ? milliseconds : Math.Min(milliseconds, (int)BlindPoll.TotalMilliseconds);
        if (Poll(entries, (nuint)(1 + _display.Length), timeout) <= 0)
        {
            return Wake.Time;
        }

        if (entries[0].Returned != 0)
        {
            ulong count;
            _ = Read(_asked, &count, sizeof(ulong));
            return Wake.Asked;
        }

        // A socket that is closed or broken reads as news too: the window library then finds it so, which the host survives.
        return Wake.Window;
    }

    public void Dispose()
    {
        _ = Interlocked.CompareExchange(ref _current, null, this);
        if (_asked >= 0)
        {
            _ = Close(_asked);
        }

        _askedElsewhere.Dispose();
    }

    private static Wake Taken(ManualResetEventSlim asked)
    {
        asked.Reset();
        return Wake.Asked;
    }

    private void Ask()
    {
        if (_asked < 0)
        {
            _askedElsewhere.Set();
            return;
        }

        var one = 1UL;
        _ = Write(_asked, &one, sizeof(ulong));
    }

    /// <summary>The process's sockets whose peer is a display server on this machine.</summary>
    private static int[] DisplaySockets()
    {
        List<int> found = [];
        var address = stackalloc byte[AddressBytes];
        var folder = System.Text.Encoding.ASCII.GetBytes(DisplaySocketFolder);
        for (var descriptor = 0; descriptor < SearchedDescriptors; descriptor++)
        {
            var length = (uint)AddressBytes;
            if (PeerName(descriptor, address, &length) == 0 && length > sizeof(ushort)
                && new ReadOnlySpan<byte>(address + sizeof(ushort), (int)Math.Min(length, AddressBytes) - sizeof(ushort))
                    .IndexOf(folder) >= 0)
            {
                found.Add(descriptor);
            }
        }

        return [.. found];
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct PollEntry
    {
        public int Descriptor;
        public short Events;
        public short Returned;
    }

    [LibraryImport("libc", EntryPoint = "poll")]
    private static partial int Poll(PollEntry* entries, nuint count, int milliseconds);

    [LibraryImport("libc", EntryPoint = "eventfd")]
    private static partial int EventCounter(uint initial, int flags);

    [LibraryImport("libc", EntryPoint = "getpeername")]
    private static partial int PeerName(int descriptor, byte* address, uint* length);

    [LibraryImport("libc", EntryPoint = "read")]
    private static partial nint Read(int descriptor, void* buffer, nuint count);

    [LibraryImport("libc", EntryPoint = "write")]
    private static partial nint Write(int descriptor, void* buffer, nuint count);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
