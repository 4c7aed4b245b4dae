namespace Longshot.Engine;

/// <summary>
/// Raised by a start hook when the game must not run at all, such as when what it would write over can't be read. Unlike any
/// other failure of a hook, it ends the start, and the host tells the player its message.
/// </summary>
public sealed class StartRefusedException(string message) : Exception(message);
