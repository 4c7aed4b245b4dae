namespace Quillon;

/// <summary>A slot without content, kept so that the fields after it stay in their positions.</summary>
public readonly struct ReservedField;
