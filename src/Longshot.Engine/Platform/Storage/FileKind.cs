namespace Longshot.Engine.Platform;

/// <summary>What a file holds, as far as it decides the permissions that the file is first made with.</summary>
public enum FileKind
{
    /// <summary>Made readable by all and writable by its owner, less the user's mask: never writable by another user.</summary>
    Ordinary,

    /// <summary>The player's own state, such as the save and the preferences: made readable and writable by its owner alone.</summary>
    PlayerState,
}
