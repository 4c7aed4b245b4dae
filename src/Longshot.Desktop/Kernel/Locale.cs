using System.Globalization;

namespace Longshot.Desktop.Kernel;

/// <summary>
/// The game is built for the invariant culture alone: its parsing and formatting are the invariant culture's, and it ships
/// without the runtime's culture support. A variable of the runtime's may turn that support on all the same, and with it the
/// runtime builds the user's culture from the locale's variables; a locale that it doesn't know then ends the process with a
/// trace, where the message of that very failure is looked up, and without the system's culture library the runtime ends at
/// the first use of a culture.
/// </summary>
internal static class Locale
{
    /// <summary>The runtime's variable that overrides the game's own setting.</summary>
    public const string InvariantVariable = "DOTNET_SYSTEM_GLOBALIZATION_INVARIANT";

    /// <summary>Holds the process to the invariant culture; called first, before anything uses a culture.</summary>
    /// <remarks>
    /// The runtime reads its variable once, at the first use of a culture: it is set for that moment, then given back what it
    /// was, so that a program that the game starts sees what the player set. Should the runtime have read it already, every
    /// thread's culture is the invariant one even so, and the user's is never asked for.
    /// </remarks>
    public static void HoldInvariant()
    {
        var asked = Environment.GetEnvironmentVariable(InvariantVariable);
        Environment.SetEnvironmentVariable(InvariantVariable, "1");
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        Environment.SetEnvironmentVariable(InvariantVariable, asked);
    }
}
