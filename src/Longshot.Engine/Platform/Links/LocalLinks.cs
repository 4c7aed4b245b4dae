using System.ComponentModel;
using System.Diagnostics;

namespace Longshot.Engine.Platform;

/// <summary>Hands web addresses to a browser. Any other address, such as a store's, is only logged.</summary>
public sealed class LocalLinks(Action<Uri>? browse) : ILinks
{
    /// <summary>Starts the system's opener with the address as its one argument, so that no shell reads it.</summary>
    public static void BrowseWithSystem(Uri address)
    {
        var opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            Process.Start(opener, [address.AbsoluteUri]).Dispose();
        }
        catch (Win32Exception exception)
        {
            EngineLog.Warn($"No browser could be started for {address}: {exception.Message}");
        }
    }

    public void Open(string? address)
    {
        if (browse is not null && Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
        {
            browse(uri);
        }
        else
        {
            EngineLog.Info($"The link '{address}' is not opened.");
        }
    }
}
