namespace Orvik.SceneManagement;

/// <summary>The screen never sleeps in the menu or in a location.</summary>
[InitializeSceneOffer]
public sealed class SleeplessSceneOffer : SleeplessSceneBaseOffer
{
    private readonly HashSet<string> slepless_scenes =
    [
        nameof(Scenes.game), nameof(Scenes.MainForest), nameof(Scenes.MainCity), nameof(Scenes.MainDesert), nameof(Scenes.MainIsland),
        nameof(Scenes.MainWinter), nameof(Scenes.MainNuke), nameof(Scenes.InsideNuke1), nameof(Scenes.InsideNuke2),
    ];

    public override ICollection<string> ScenesList => slepless_scenes;
}
