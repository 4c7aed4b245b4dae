namespace Veltrane.Quarn;

/// <summary>Marks an integer field as holding a layer.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LayerAttribute : Attribute;
