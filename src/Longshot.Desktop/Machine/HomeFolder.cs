using System.Runtime.InteropServices;

namespace Longshot.Desktop.Machine;

/// <summary>
/// The account's home folder, below which the data and cache folders lie unless the desktop's variables name them. A relative
/// <c>HOME</c> would put them wherever the game was started from, and the player's progress would seem lost at the next start
/// from elsewhere: such a <c>HOME</c>, like an empty one, is passed over for the home that the system's user database gives the
/// account, as a relative desktop folder is passed over for the default.
/// </summary>
internal static partial class HomeFolder
{
    /// <summary>Enough for an account's entry in every user database seen; a longer one is read again with room for it.</summary>
    private const int FirstRoom = 1024;

    private const int MostRoom = 1 << 20;

    private const int OutOfRoom = 34;

    /// <param name="variable">Reads an environment variable.</param>
    /// <param name="fromUserDatabase">Looks up the account's home in the system's user database; null where it gives none.</param>
    /// <returns>The home folder, a full path; null where neither gives one.</returns>
    public static string? Of(Func<string, string?> variable, Func<string?> fromUserDatabase) =>
        variable("HOME") is { } home && Path.IsPathRooted(home) ? home
        : fromUserDatabase() is { } listed && Path.IsPathRooted(listed) ? listed
        : null;

    /// <summary>What <c>HOME</c> is, for the line that refuses a start without a home.</summary>
    public static string Described(Func<string, string?> variable) => variable("HOME") switch
    {
        null => "HOME is not set",
        "" => "HOME is empty",
        _ => "HOME is not a full path",
    };

    /// <summary>The home folder of the account of the real user, as the system's user database lists it.</summary>
    public static unsafe string? FromUserDatabase()
    {
        var user = RealUser();
        for (var room = FirstRoom; room <= MostRoom; room *= 2)
        {
            var buffer = new byte[room];
            fixed (byte* text = buffer)
            {
                var error = Entry(user, out var entry, text, (nuint)room, out var found);
                if (error == OutOfRoom)
                {
                    continue;
                }

                return error == 0 && found != 0 && entry.Home != 0 && Marshal.PtrToStringUTF8(entry.Home) is { Length: > 0 } home
                    ? home
                    : null;
            }
        }

        return null;
    }

    /// <summary>An account's entry, of which only the home is read.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct Account
    {
        public readonly nint Name;
        public readonly nint Password;
        public readonly uint User;
        public readonly uint Group;
        public readonly nint Comment;
        public readonly nint Home;
        public readonly nint Shell;
    }

    [LibraryImport("libc", EntryPoint = "getuid")]
    private static partial uint RealUser();

    [LibraryImport("libc", EntryPoint = "getpwuid_r")]
    private static unsafe partial int Entry(uint user, out Account entry, byte* text, nuint room, out nint found);
}
