namespace Orvik;

/// <summary>The scenes of the build, by name. "game" is the menu; those from <see cref="MainForest"/> on are locations.</summary>
public enum Scenes
{
    None = 0,
    game = 1,
    RateMeScene = 2,
    NewAdsDemo = 4,
    MainForest = 5,
    MainCity = 6,
    MainDesert = 7,
    MainIsland = 8,
    MainWinter = 9,
    MainNuke = 10,
    InsideNuke1 = 11,
    InsideNuke2 = 12,
}
