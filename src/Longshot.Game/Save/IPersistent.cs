namespace Veltrane.Quarn;

/// <summary>A part of the game's state that lives in the save. It may keep and share the lists of the record it is given.</summary>
public interface IPersistent
{
    /// <summary>Replaces all state. A value that cannot be right raises a format or argument exception.</summary>
    void Load(DataGame data);

    void Save(DataGame data);
}
