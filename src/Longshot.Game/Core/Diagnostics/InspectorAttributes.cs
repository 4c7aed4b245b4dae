/*
 * Attributes that only store their constructor arguments and do nothing themselves; a tool has to
 * read them through reflection. AttributeUsage limits each to fields or to methods, so a misplaced
 * one does not compile.
 */
namespace Veltrane.Quarn.Core;

// Marks for design tools. The running game reads none of them.

public enum ButtonEnableMode
{
    /// <summary>
    /// These are separate choices, not flags: Always is 0, so a bit test cannot find it.
    /// </summary>
    Always = 0,
    Play = 1,
    Editor = 2,
}

/// <summary>Shows a field only while another one is true, or has the given enumeration index.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ConditionalHideAttribute(string conditionalSourceField, int enumIndex = 0) : Attribute
{
    /// <summary>
    /// The field is named by text, so renaming it does not update the mark unless nameof is used.
    /// </summary>
    public readonly string conditionalSourceField = conditionalSourceField;
    public readonly int enumIndex = enumIndex;
}

[AttributeUsage(AttributeTargets.Method)]
public sealed class CustomButtonAttribute(string text, ButtonEnableMode enableMode = ButtonEnableMode.Always) : Attribute
{
    public string Text { get; } = text;

    public ButtonEnableMode EnableMode { get; } = enableMode;
}

/// <summary>
/// Unlike CustomButtonAttribute, this one carries no enable mode.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ButtonAttribute(string buttonText) : Attribute
{
    public readonly string buttonText = buttonText;
}

/// <summary>A field that refers to a generated record of the given type.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class QuillonConfigAttribute(Type? filter = null, bool includeSubClasses = false) : Attribute
{
    /// <summary>
    /// Null when the mark names no type.
    /// </summary>
    public Type? Filter { get; } = filter;

    public bool IncludeSubClasses { get; } = includeSubClasses;
}

[AttributeUsage(AttributeTargets.Field)]
public sealed class ConfigAliasAttribute(string prefix) : Attribute
{
    public string Prefix { get; } = prefix;
}

/// <summary>
/// Has the same shape as ConfigAliasAttribute, so only the attribute's type tells a reader which is
/// meant.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ConfigIdAttribute(string prefix) : Attribute
{
    public string Prefix { get; } = prefix;
}

[AttributeUsage(AttributeTargets.Field)]
public sealed class LineHeaderAttribute(string text) : Attribute
{
    /// <summary>
    /// A public field, not a property, so reflection must look it up as a field.
    /// </summary>
    public readonly string text = text;
}

[AttributeUsage(AttributeTargets.Field)]
public sealed class SubHeaderAttribute(string title) : Attribute
{
    public string Title { get; } = title;
}

[AttributeUsage(AttributeTargets.Field)]
public sealed class ResourcePathAttribute : Attribute;

/// <summary>
/// Carries no data and does not stop code from writing to the field, as the readonly keyword would.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyAttribute : Attribute;
