/*
 * Supplies the scene lists for two interstitial offers whose base classes read them in opposite
 * ways: the first list bars scenes, the second admits them.
 */
namespace Orvik.SceneManagement;

[InitializeSceneOffer]
public sealed class InterstitialAdsOffer : InterstitialAdsBaseOffer
{
    private readonly HashSet<string> not_allowed_interstitial =
    [
        "RateMeScene", nameof(Scenes.InsideNuke1), nameof(Scenes.InsideNuke2), nameof(Scenes.MainNuke), nameof(Scenes.MainForest),
        nameof(Scenes.MainCity), nameof(Scenes.MainDesert), nameof(Scenes.MainIsland), nameof(Scenes.MainWinter), nameof(Scenes.game),
    ];

    public override ICollection<string> ScenesList => not_allowed_interstitial;

    /// <summary>
    /// A remote level of 3 passes with 3 completed levels but not with 2.
    /// </summary>
    public override bool CanBeShown(string current_scene) =>
        base.CanBeShown(current_scene)
        && Save.Progress.CompletedLevels >= Remotes.Record<InterStartLevelConfigSE>(RemoteConfigType.InterStartLevel).InterStartLevel;
}

[InitializeSceneOffer]
public sealed class PremiumInterAdOffer : PremiumInterAdBaseOffer
{
    /// <summary>
    /// With no scene listed, IsEmpty() is true and CanBeShown() false.
    /// </summary>
    private readonly HashSet<string> showInterAfterScenes = [];

    public override ICollection<string> ScenesList => showInterAfterScenes;
}
