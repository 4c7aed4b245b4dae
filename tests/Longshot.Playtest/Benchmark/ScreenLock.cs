using System.Diagnostics;

namespace Longshot.Playtest.Benchmark;

/// <summary>
/// Another client of the display that does what a screen's lock does, in parts or whole: a black window over the whole screen
/// that no window manager places, and a grab of the keyboard and of the pointer. It holds them until it is let go.
/// </summary>
internal sealed class ScreenLock : IDisposable
{
    /// <summary>The cover and both grabs, as a screen's lock takes them.</summary>
    public static readonly string[] Whole = ["cover", "keyboard", "pointer"];

    /// <summary>
    /// Takes the acts named in its words, says "locked", and holds them until its input ends; it then lets the grabs go, takes
    /// the cover away and maps again a window it unmapped, and says "unlocked". The words: "cover", or "cover=W,H,X,Y" for a
    /// part of the screen; "keyboard" and "pointer", grabbed for the cover's window, or for the root with "root"; "unmap=ID";
    /// "send=ID", which sends the window made-up events of a grab, a cover and an unmap, as any client may.
    /// </summary>
    private const string Locker = """
        import ctypes, struct, sys, time
        x = ctypes.CDLL("libX11.so.6")
        ptr, ulong = ctypes.c_void_p, ctypes.c_ulong
        x.XOpenDisplay.restype, x.XOpenDisplay.argtypes = ptr, [ctypes.c_char_p]
        x.XDefaultRootWindow.restype, x.XDefaultRootWindow.argtypes = ulong, [ptr]
        x.XCreateSimpleWindow.restype = ulong
        x.XCreateSimpleWindow.argtypes = [ptr, ulong, ctypes.c_int, ctypes.c_int, ctypes.c_uint, ctypes.c_uint, ctypes.c_uint,
                                          ulong, ulong]
        x.XGrabKeyboard.argtypes = [ptr, ulong, ctypes.c_int, ctypes.c_int, ctypes.c_int, ulong]
        x.XGrabPointer.argtypes = [ptr, ulong, ctypes.c_int, ctypes.c_uint, ctypes.c_int, ctypes.c_int, ulong, ulong, ulong]
        for name in ("XUngrabKeyboard", "XUngrabPointer", "XMapRaised", "XMapWindow", "XUnmapWindow", "XDestroyWindow"):
            getattr(x, name).argtypes = [ptr, ulong]
        x.XSync.argtypes = [ptr, ctypes.c_int]
        x.XSendEvent.argtypes = [ptr, ulong, ctypes.c_int, ctypes.c_long, ctypes.c_char_p]
        x.XDisplayWidth.argtypes = x.XDisplayHeight.argtypes = [ptr, ctypes.c_int]

        class Attributes(ctypes.Structure):
            _fields_ = [(name, ulong) for name in ("background_pixmap", "background_pixel", "border_pixmap", "border_pixel")] + [
                ("bit_gravity", ctypes.c_int), ("win_gravity", ctypes.c_int), ("backing_store", ctypes.c_int),
                ("backing_planes", ulong), ("backing_pixel", ulong), ("save_under", ctypes.c_int), ("event_mask", ctypes.c_long),
                ("do_not_propagate_mask", ctypes.c_long), ("override_redirect", ctypes.c_int), ("colormap", ulong),
                ("cursor", ulong)]
        x.XChangeWindowAttributes.argtypes = [ptr, ulong, ulong, ctypes.POINTER(Attributes)]
        OVERRIDE_REDIRECT, POINTER_EVENTS, GRAB_ASYNC, GRABBED = 1 << 9, 4 | 8 | 64, 1, 0

        acts = dict((word.split("=", 1) + [""])[:2] for word in sys.argv[1:])
        display = x.XOpenDisplay(None)
        root = grabbed_on = x.XDefaultRootWindow(display)
        cover = 0
        if "cover" in acts:
            size = [int(n) for n in acts["cover"].split(",")] if acts["cover"] else [
                x.XDisplayWidth(display, 0), x.XDisplayHeight(display, 0), 0, 0]
            cover = x.XCreateSimpleWindow(display, root, size[2], size[3], size[0], size[1], 0, 0, 0)
            x.XChangeWindowAttributes(display, cover, OVERRIDE_REDIRECT, ctypes.byref(Attributes(override_redirect=1)))
            x.XMapRaised(display, cover)
            grabbed_on = root if "root" in acts else cover
        if "unmap" in acts:
            x.XUnmapWindow(display, int(acts["unmap"], 0))
        if "send" in acts:
            FOCUS_OUT, GRAB, NONLINEAR, VISIBILITY, FULLY_OBSCURED, UNMAP = 10, 1, 3, 15, 2, 18
            for kind, mask, fields in ((FOCUS_OUT, 1 << 21, (GRAB, NONLINEAR)), (VISIBILITY, 1 << 16, (FULLY_OBSCURED, 0)),
                                       (UNMAP, 1 << 17, (int(acts["send"], 0), 0))):
                event = ctypes.create_string_buffer(192)
                struct.pack_into("<i", event, 0, kind)
                struct.pack_into("<Q", event, 32, int(acts["send"], 0))
                struct.pack_into("<QQ" if kind == UNMAP else "<ii", event, 40, *fields)
                x.XSendEvent(display, int(acts["send"], 0), 0, mask, event.raw)
        x.XSync(display, 0)
        for attempt in range(100):
            taken = ("keyboard" not in acts or x.XGrabKeyboard(display, grabbed_on, 0, GRAB_ASYNC, GRAB_ASYNC, 0) == GRABBED) and (
                "pointer" not in acts or x.XGrabPointer(display, grabbed_on, 0, POINTER_EVENTS, GRAB_ASYNC, GRAB_ASYNC, 0, 0, 0)
                == GRABBED)
            if taken:
                break
            time.sleep(0.05)
        x.XSync(display, 0)
        print("locked" if taken else "not grabbed", flush=True)
        sys.stdin.read()
        x.XUngrabKeyboard(display, 0)
        x.XUngrabPointer(display, 0)
        if cover:
            x.XDestroyWindow(display, cover)
        if "unmap" in acts:
            x.XMapWindow(display, int(acts["unmap"], 0))
        x.XSync(display, 0)
        print("unlocked", flush=True)
        """;

    private readonly Process _locker;

    /// <param name="acts">The words of the lock, as <see cref="Locker"/> takes them.</param>
    /// <exception cref="InvalidOperationException">It could not take what it was asked to.</exception>
    public ScreenLock(VirtualDisplay display, params string[] acts)
    {
        OutsidePrograms.Require("python3");
        _locker = OutsidePrograms.Start(new ProcessStartInfo("python3", ["-c", Locker, .. acts])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = display.Name },
        });
        if (_locker.StandardOutput.ReadLine() is not "locked" and var said)
        {
            Dispose();
            throw new InvalidOperationException($"The lock did not take {string.Join(' ', acts)}: {said ?? "it ended"}");
        }
    }

    /// <summary>Lets the screen go, and waits until it is.</summary>
    public void Dispose()
    {
        if (!_locker.HasExited)
        {
            _locker.StandardInput.Close();
            _ = _locker.StandardOutput.ReadToEnd();
            _locker.WaitForExit();
        }

        _locker.Dispose();
    }
}
