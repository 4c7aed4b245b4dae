namespace Orvik.SceneManagement;

/// <summary>An offer that sends a transition to a scene of its own, and on to the requested target when it completes.</summary>
public abstract class SceneOfferBase : ISceneOffer
{
    /// <summary>Game seconds from a completion until the offer may show again.</summary>
    public const float default_interval = 65f;

    private double last_show_time = double.MinValue;

    public abstract int priority { get; }

    public abstract bool type { get; }

    public abstract string? OfferScene { get; }

    public abstract ICollection<string>? ScenesList { get; }

    protected static string target_scene => SceneLoaderBase.GetTargetSceneName();

    /// <summary>Whether it also shows on a transition from a scene to itself.</summary>
    protected bool allowOnSameScene { get; set; }

    public static bool IsInvalidScenesList(ICollection<string>? list) => list is not { Count: > 0 };

    public static bool IsInvalidOfferScene(string? name) => name is null or "" or SceneLoaderBase.none_scene || !SceneExistInBuild(name);

    public static bool SceneExistInBuild(string name) => SceneManager.CanLoad(name);

    public virtual bool IsValid() => true;

    public virtual bool IsEmpty() => IsInvalidScenesList(ScenesList) || IsInvalidOfferScene(OfferScene);

    public virtual bool CanBeShown(string current_scene) =>
        Device.Reachability != Reachability.NotReachable && (ScenesList?.Contains(current_scene) ?? false);

    public virtual bool CanBeShown(string current_scene, string? target_scene) => CanBeShown(current_scene);

    public virtual float Interval(string current_scene) => default_interval;

    public bool IsDelayShowPassed(string current_scene) => Time.GameTime > last_show_time + Interval(current_scene);

    public OfferReply TryShow(string current_scene, string target_scene)
    {
        if (target_scene == OfferScene)
        {
            OrvikDebug.SceneLoader.Error(
                $"You can't call transition to {OfferScene}! You must configure offer handler in CustomSettings scripts.");
            return OfferReply.Skipped;
        }

        var isDue = current_scene != OfferScene && (allowOnSameScene || current_scene != target_scene) && IsDelayShowPassed(current_scene);
        var reply = isDue ? OnShow(current_scene) : OfferReply.Skipped;
        if (reply != OfferReply.Skipped)
        {
            SceneLoaderBase.SetTargetScene(OfferScene!);
        }

        return reply;
    }

    /// <summary>The offer's scene calls this when the player is done with it.</summary>
    public virtual void OnComplete()
    {
        last_show_time = Time.GameTime;
        this.CompleteOffer();
        OnClose();
    }

    protected virtual OfferReply OnShow(string current_scene) => OfferReply.ShownNoAds;

    /// <summary>An older hook; override <see cref="OnComplete"/> instead.</summary>
    protected virtual OfferReply OnClose() => OfferReply.Skipped;
}

public static class SceneOfferExtension
{
    /// <summary>Goes on to the scene that was asked for before the offer redirected the transition.</summary>
    public static void CompleteOffer(this ISceneOffer offer)
    {
        if (SceneLoaderBase.GetTransitionHandler() is { } running)
        {
            running.CompleteOffer(offer);
            return;
        }

        OrvikDebug.SceneLoader.Log($"Complete Offer and continue load: {SceneLoaderBase.GetSuspendedSceneName()}");
        SceneLoaderBase.SwitchToScene(SceneLoaderBase.GetSuspendedSceneName());
    }
}
