namespace Veltrane.Quarn;

public enum LoadLevelScreenType
{
    Deactivate = 1,
    Activate = 2,
}

/// <summary>Whether a level starts behind a loading screen.</summary>
public sealed class LoadLevelScreenSE
{
    public LoadLevelScreenType LoadLevelScreenType;
}
