using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Longshot.Desktop.Terminal;
using Raylib_cs;

namespace Longshot.Desktop.Driver;

/// <summary>Takes the window library's warnings into our log.</summary>
internal static unsafe class NativeLog
{
    /// <summary>The windowing layer's codes for no OpenGL, too old an OpenGL, and no usable pixel format.</summary>
    private static readonly string[] ContextErrors = ["65542", "65543", "65545"];

    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* arguments)
    {
        var message = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (message.StartsWith("SHADER", StringComparison.Ordinal) && message.Contains("error", StringComparison.OrdinalIgnoreCase))
        {
            EngineLog.Error(message);
            return;
        }

        EngineLog.Warn(message);

        // The library goes on after these warnings and crashes, and no exception can cross it: the process must end here.
        if (message.Contains("Failed to initialize GLFW", StringComparison.Ordinal))
        {
            Refuse("There is no display to open a window on. Start the game from a desktop.");
        }
        else if (message.StartsWith("GLFW: Error", StringComparison.Ordinal) && ContextErrors.Any(message.Contains))
        {
            Refuse("The graphics driver does not offer OpenGL 3.3.");
        }
    }

    private static void Refuse(string reason) => Environment.Exit(new StartupException(reason).Report());
}
