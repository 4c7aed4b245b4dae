namespace Veltrane.Quarn;

/// <summary>Runs the spawn post-processors of an object that no unit set-up looks after.</summary>
public sealed class ConvertToEntity : ConvertToEntityBase;
