namespace Longshot.Engine;

/// <summary>Keys by their character code; a letter key is its lower-case letter, as in <c>(Key)'q'</c>.</summary>
public enum Key
{
    None = 0,
    Backspace = 8,
    Enter = 13,
    Escape = 27,
    Space = 32,
}

/// <summary>The keys that the host passes on. Escape is the phone's back key.</summary>
public static class Keyboard
{
    private static readonly List<Key> Reported = [];
    private static readonly List<Key> Pressed = [];
    private static string _reportedText = "";

    /// <summary>What was typed in this frame, with backspace as <c>\b</c> and enter as <c>\n</c>. Only input fields read it.</summary>
    public static string TypedText { get; private set; } = "";

    public static bool WasPressed(Key key) => Pressed.Contains(key);

    public static void Report(Key key) => Reported.Add(key);

    public static void ReportText(string text) => _reportedText += text;

    internal static void BeginFrame()
    {
        Pressed.Clear();
        Pressed.AddRange(Reported);
        Reported.Clear();
        (TypedText, _reportedText) = (_reportedText, "");
    }
}
