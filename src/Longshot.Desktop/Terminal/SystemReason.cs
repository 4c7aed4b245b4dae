using System.Runtime.InteropServices;
using Longshot.Engine.Platform;

namespace Longshot.Desktop.Terminal;

/// <summary>The system's reason for a failure of the gate, in the words of a line to the player.</summary>
internal static class SystemReason
{
    /// <summary>Too many links in a name, which the system gives for a loop of them; the gate's name is for a link it refused.</summary>
    private const int TooManyLinks = SystemError.LinkRefused;

    private const int FolderFull = 31;
    private const int QuotaUsedUp = 122;

    /// <summary>The reason, to follow a colon and end a line: lower case, with no stop of its own.</summary>
    public static string Of(Exception failure) => failure switch
    {
        ProtectedEntryException marked => marked.Reason,
        UnauthorizedAccessException => InWords(SystemError.Denied)!,
        // The gate gives both a missing folder and a file in a folder's place on the way as a name that is not there.
        FileNotFoundException => "a folder on its path is missing, or a file stands in a folder's place",
        // The gate's errors and the runtime's own carry the system's number, and their messages the name as well.
        IOException { HResult: > 0 and var error } when OperatingSystem.IsLinux() => InWords(error) ?? Message(error),
        _ => failure.Message.TrimEnd('.'),
    };

    /// <summary>The system's own message for the number, as a part of a sentence.</summary>
    private static string Message(int error) => Marshal.GetPInvokeErrorMessage(error) is [var first, .. var rest]
        ? $"{char.ToLowerInvariant(first)}{rest}"
        : $"the system's error {error}";

    /// <summary>The words for the system's error number, or null for one that the system's own message tells well enough.</summary>
    public static string? InWords(int error) => error switch
    {
        SystemError.ReadOnlyFileSystem => "the disk is read-only",
        SystemError.NoSpace => "the disk has no room left for another file",
        QuotaUsedUp => "the user's share of the disk is used up",
        SystemError.Denied or SystemError.NotPermitted => "the system denies this user access to it",
        SystemError.NameTooLong => "a name on its path is too long",
        SystemError.Exists => "something that is not a folder stands in its place, or in the place of a folder on its path",
        SystemError.NotFolder => "a file stands in a folder's place on its path",
        SystemError.InputOutput => "the disk failed to read or write",
        TooManyLinks => "its path leads through too many links, or a loop of them",
        FolderFull => "the folder it lies in can hold no more folders",
        _ => null,
    };
}
