namespace Orvik;

/// <summary>Marks a text field that holds a scene's name.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SceneNameAttribute : Attribute;
