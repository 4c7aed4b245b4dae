namespace Orvik;

/// <summary>The moments at which the developer menu calls its extensions.</summary>
public enum HiddenMenuExtension
{
    /// <summary>Takes the <c>StringBuilder</c> of the information text and appends lines.</summary>
    BuildInfo = 0,

    /// <summary>Takes a row and adds one control.</summary>
    Utility = 1,

    /// <summary>Takes the control column and adds one line.</summary>
    GUILine = 2,

    /// <summary>Takes the scroll content and its height so far, and returns the new height.</summary>
    GUIBlock = 3,

    OnClosed = 4,
}

/// <summary>Has the developer menu call a non-public static method of a public class.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class HiddenMenuExtensionAttribute(HiddenMenuExtension type) : Attribute
{
    public HiddenMenuExtension type { get; } = type;

    /// <summary>The highest is called first.</summary>
    public int priority { get; set; }
}
