/*
 * Hands clipboard reads and writes straight to raylib and keeps no text itself.
 */
using Raylib_cs;

namespace Longshot.Desktop.Hosting;

/// <summary>Needs an open window.</summary>
internal sealed class SystemClipboard : IClipboard
{
    public string Text
    {
        get => Raylib.GetClipboardText_();
        set => Raylib.SetClipboardText(value);
    }
}
