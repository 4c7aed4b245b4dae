namespace Veltrane.Quarn;

/// <summary>A remote record with bounds beyond fitting its fields: values outside them would break a screen or a level.</summary>
public interface ICheckedRemoteRecord
{
    /// <summary>Why the record can't be put in force, as a plain sentence; null when it can.</summary>
    string? Fault { get; }
}
