using System.Globalization;

namespace Longshot.Engine.Platform;

/// <summary>The phone that the game believes it runs on. Each further service adds its property in a file beside its interface.</summary>
public static partial class Device
{
    private static RandomStream _identifiers = new(0);

    public static DeviceInfo Info { get; set; } = null!;

    public static IClock Clock { get; private set; } = null!;

    public static IPreferences Preferences { get; private set; } = null!;

    /// <summary>Kept between runs.</summary>
    public static string DataFolder { get; private set; } = "";

    /// <summary>May be emptied between runs.</summary>
    public static string CacheFolder { get; private set; } = "";

    /// <summary>The shipped settings that a maker would change: version, cipher texts, access code and addresses.</summary>
    public static IReadOnlyDictionary<string, string> Settings { get; set; } = new Dictionary<string, string>();

    /// <summary>Whether the program was started with its developer tools.</summary>
    public static bool IsDeveloperMode { get; set; }

    /// <summary>The first thing that a host does; the calling thread becomes the main thread.</summary>
    public static void Install(DeviceInfo info, IClock clock, string dataFolder, string cacheFolder, long seed)
    {
        MainThread.Claim();
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        (Info, Clock, DataFolder, CacheFolder) = (info, clock, dataFolder, cacheFolder);
        DataFile.MakeFolder(dataFolder);
        Preferences = new FilePreferences(Path.Combine(dataFolder, "preferences.json"));
        Rng.Shared.State = seed;
        _identifiers = new RandomStream(~seed);
    }

    /// <summary>A random identifier that neither draws from <see cref="Rng"/> nor depends on it.</summary>
    public static Guid NewGuid() =>
        new([.. BitConverter.GetBytes(_identifiers.NextBits()), .. BitConverter.GetBytes(_identifiers.NextBits())]);
}
