namespace Longshot.Engine.Platform;

/// <summary>
/// A replace could not move the file it replaces to the backup's name: the backup, or what stands there, is in the way. Nothing
/// was replaced. It carries the system's code of the failure, so that a full disk is still told as one.
/// </summary>
public sealed class BackupInTheWayException : IOException
{
    public BackupInTheWayException(string backup, Exception stuck)
        : base($"the backup {backup} is in the way ({stuck.Message})", stuck)
    {
        Backup = backup;
        HResult = stuck.HResult;
    }

    public string Backup { get; }
}
