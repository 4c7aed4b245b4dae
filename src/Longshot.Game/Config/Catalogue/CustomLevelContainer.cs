using LevelOverrideCommands;

namespace Veltrane.Quarn;

/// <summary>The alternative designs that remote switches can put in place of campaign levels 4, 5 and 6.</summary>
public sealed class CustomLevelContainer : Component
{
    [Wired] internal ConfLevel _customLevel4 = null!;
    [Wired] internal ConfLevel _customLevel5 = null!;
    [Wired] internal ConfLevel _customLevel6 = null!;

    public IEnumerable<ICustomLevel> GetCustomLevels() =>
        [new CustomLevel4RC(_customLevel4), new CustomLevel5RC(_customLevel5), new CustomLevel6RC(_customLevel6)];
}
