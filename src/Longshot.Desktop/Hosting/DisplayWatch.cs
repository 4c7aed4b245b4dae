using System.Runtime.InteropServices;
using Longshot.Desktop.Kernel;

namespace Longshot.Desktop.Hosting;

/// <summary>
/// Hears from the display what the window library keeps from the game: the focus's moves to and from a grab, which it drops,
/// the pointer's, the window's unmapping and how much of it shows. It listens on a connection of its own, on which the display
/// sends only these; its socket is among those that the main thread's wait watches, so that each one ends the wait at once.
/// Nothing is asked of the display while the game runs: what it tells costs nothing while nothing changes, and is there at
/// once, where a question asked now and then would cost a wake each time, come late, and take the keyboard from whoever
/// types elsewhere for the moment of each try.
/// </summary>
internal sealed unsafe partial class DisplayWatch : IDisposable
{
    private const string DisplayLibrary = "libX11.so.6";

    private const int EnterNotify = 7;
    private const int LeaveNotify = 8;
    private const int FocusIn = 9;
    private const int FocusOut = 10;
    private const int VisibilityNotify = 15;
    private const int UnmapNotify = 18;
    private const int MapNotify = 19;

    private const long EnterWindowMask = 1L << 4;
    private const long LeaveWindowMask = 1L << 5;
    private const long VisibilityChangeMask = 1L << 16;
    private const long StructureNotifyMask = 1L << 17;
    private const long FocusChangeMask = 1L << 21;

    private const int IsUnmapped = 0;
    private const int GrabAsync = 1;
    private const int GrabSuccess = 0;
    private const int AlreadyGrabbed = 1;
    private const int GrabFrozen = 4;
    private const nuint CurrentTime = 0;
    private const int NotifyInferior = 2;

    /// <summary>A window manager puts a window a few levels under the root at most.</summary>
    private const int DeepestSearch = 4;

    // Where the display library's structures keep what is read of them, on a 64-bit system.
    private const int EventBytes = 192;
    private const int EventSynthetic = 16;
    private const int EventWindow = 32;
    private const int FocusMode = 40;
    private const int FocusDetail = 44;
    private const int CrossingMode = 80;
    private const int CrossingDetail = 84;
    private const int VisibilityState = 40;
    private const int StructureWindow = 40;
    private const int AttributesBytes = 256;
    private const int AttributesMapState = 92;

    private readonly nint _display;
    private readonly nuint _window;

    private DisplayWatch(nint display, nuint window)
    {
        (_display, _window) = (display, window);
    }

    /// <summary>
    /// Opens a connection to the display of the process's window and finds the window there, or tells the log why it could
    /// not: the game then pauses only with the focus, as the window library tells it.
    /// </summary>
    /// <param name="reach">Told of the window's state as it is found.</param>
    public static DisplayWatch? Open(WindowReach reach)
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 }
            || !NativeLibrary.TryLoad(DisplayLibrary, out _))
        {
            return null;
        }

        var display = OpenDisplay(null);
        if (display == 0)
        {
            EngineLog.Warn("The display can't be watched for a lock or a cover: a second connection to it was refused");
            return null;
        }

        // Windows of other clients may go between the listing and a question about them; that error is theirs, not the game's.
        var before = SetErrorHandler(&Ignore);
        try
        {
            var window = Find(display, DefaultRootWindow(display), InternAtom(display, "_NET_WM_PID", onlyIfExists: 1),
                (ulong)Environment.ProcessId, DeepestSearch);
            if (window == 0)
            {
                EngineLog.Warn("The display can't be watched for a lock or a cover: the game's window is not found there");
                _ = CloseDisplay(display);
                return null;
            }

            // The window hears of a grab only as it begins: one that holds the keyboard already is found by trying to take it.
            // A taking that works is let go at once; what the focus heard of it is told before the window listens.
            switch (GrabKeyboard(display, DefaultRootWindow(display), ownerEvents: 0, GrabAsync, GrabAsync, CurrentTime))
            {
                case GrabSuccess:
                    _ = UngrabKeyboard(display, CurrentTime);
                    break;
                case AlreadyGrabbed or GrabFrozen:
                    reach.KeyboardHeld(KernelClock.Now());
                    break;
            }

            _ = SelectInput(display, window, FocusChangeMask | EnterWindowMask | LeaveWindowMask | VisibilityChangeMask
                | StructureNotifyMask);
            var attributes = stackalloc byte[AttributesBytes];
            if (GetWindowAttributes(display, window, attributes) != 0)
            {
                reach.Mapped(*(int*)(attributes + AttributesMapState) != IsUnmapped);
            }

            _ = Sync(display, discard: 0);
            return new DisplayWatch(display, window);
        }
        finally
        {
            _ = SetErrorHandler(before);
        }
    }

    /// <summary>Takes in what the display has sent since the last call; it never waits.</summary>
    public void Take(WindowReach reach, TimeSpan now)
    {
        var @event = stackalloc byte[EventBytes];
        while (Pending(_display) > 0)
        {
            _ = NextEvent(_display, @event);
            Tell(reach, @event, now);
        }
    }

    public void Dispose() => _ = CloseDisplay(_display);

    /// <summary>Only what the display itself sends tells the truth: any client may send a window an event of any kind.</summary>
    private void Tell(WindowReach reach, byte* @event, TimeSpan now)
    {
        T At<T>(int offset)
            where T : unmanaged => *(T*)(@event + offset);

        var type = At<int>(0) & 0x7f;
        if (At<int>(EventSynthetic) != 0)
        {
            return;
        }

        switch (type)
        {
            case FocusIn or FocusOut when At<nuint>(EventWindow) == _window && At<int>(FocusDetail) != NotifyInferior:
                reach.Focus(type == FocusIn, (Crossing)At<int>(FocusMode), now);
                break;
            case EnterNotify or LeaveNotify when At<nuint>(EventWindow) == _window && At<int>(CrossingDetail) != NotifyInferior:
                reach.Pointer(type == EnterNotify, (Crossing)At<int>(CrossingMode), now);
                break;
            case VisibilityNotify when At<nuint>(EventWindow) == _window:
                reach.Seen((Sight)At<int>(VisibilityState));
                break;
            case UnmapNotify or MapNotify when At<nuint>(StructureWindow) == _window:
                reach.Mapped(type == MapNotify);
                break;
        }
    }

    /// <summary>The window under <paramref name="parent"/> that the process with the id given says is its own.</summary>
    private static nuint Find(nint display, nuint parent, nuint processIdAtom, ulong processId, int depth)
    {
        if (processIdAtom == 0 || depth == 0)
        {
            return 0;
        }

        nuint root, up, found = 0;
        nuint* children;
        uint count;
        if (QueryTree(display, parent, &root, &up, &children, &count) == 0)
        {
            return 0;
        }

        try
        {
            for (var child = 0; child < count && found == 0; child++)
            {
                found = OwnedBy(display, children[child], processIdAtom) == processId ? children[child] : 0;
            }

            for (var child = 0; child < count && found == 0; child++)
            {
                found = Find(display, children[child], processIdAtom, processId, depth - 1);
            }

            return found;
        }
        finally
        {
            if (children != null)
            {
                _ = Free(children);
            }
        }
    }

    private static ulong? OwnedBy(nint display, nuint window, nuint processIdAtom)
    {
        const nuint cardinal = 6;
        nuint type;
        int format;
        nuint items, left;
        byte* value;
        if (GetWindowProperty(display, window, processIdAtom, 0, 1, 0, cardinal, &type, &format, &items, &left, &value) != 0)
        {
            return null;
        }

        try
        {
            return type == cardinal && format == 32 && items == 1 ? *(ulong*)value : null;
        }
        finally
        {
            if (value != null)
            {
                _ = Free(value);
            }
        }
    }

    [UnmanagedCallersOnly]
    private static int Ignore(nint display, nint error) => 0;

    [LibraryImport(DisplayLibrary, EntryPoint = "XOpenDisplay")]
    private static partial nint OpenDisplay(byte* name);

    [LibraryImport(DisplayLibrary, EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);

    [LibraryImport(DisplayLibrary, EntryPoint = "XDefaultRootWindow")]
    private static partial nuint DefaultRootWindow(nint display);

    [LibraryImport(DisplayLibrary, EntryPoint = "XInternAtom", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint InternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(DisplayLibrary, EntryPoint = "XQueryTree")]
    private static partial int QueryTree(nint display, nuint window, nuint* root, nuint* parent, nuint** children, uint* count);

    [LibraryImport(DisplayLibrary, EntryPoint = "XGetWindowProperty")]
    private static partial int GetWindowProperty(
        nint display, nuint window, nuint property, nint offset, nint length, int delete, nuint wanted, nuint* type, int* format,
        nuint* items, nuint* left, byte** value);

    [LibraryImport(DisplayLibrary, EntryPoint = "XGetWindowAttributes")]
    private static partial int GetWindowAttributes(nint display, nuint window, byte* attributes);

    [LibraryImport(DisplayLibrary, EntryPoint = "XSelectInput")]
    private static partial int SelectInput(nint display, nuint window, long mask);

    [LibraryImport(DisplayLibrary, EntryPoint = "XGrabKeyboard")]
    private static partial int GrabKeyboard(nint display, nuint window, int ownerEvents, int pointerMode, int keyboardMode, nuint time);

    [LibraryImport(DisplayLibrary, EntryPoint = "XUngrabKeyboard")]
    private static partial int UngrabKeyboard(nint display, nuint time);

    [LibraryImport(DisplayLibrary, EntryPoint = "XSync")]
    private static partial int Sync(nint display, int discard);

    [LibraryImport(DisplayLibrary, EntryPoint = "XPending")]
    private static partial int Pending(nint display);

    [LibraryImport(DisplayLibrary, EntryPoint = "XNextEvent")]
    private static partial int NextEvent(nint display, byte* @event);

    [LibraryImport(DisplayLibrary, EntryPoint = "XFree")]
    private static partial int Free(void* data);

    [LibraryImport(DisplayLibrary, EntryPoint = "XSetErrorHandler")]
    private static partial delegate* unmanaged<nint, nint, int> SetErrorHandler(delegate* unmanaged<nint, nint, int> handler);
}
