/*
 * Sets the screen's sleep time-out as scenes change, by taking part in the offer check as an offer
 * that shows nothing. The registry asks IsEmpty before it takes the offer in and IsValid before
 * each ask; TryShow then looks the target up in ScenesList.
 */
namespace Orvik.SceneManagement;

/// <summary>Keeps the screen awake in the listed scenes. It never ends the offer check.</summary>
public abstract class SleeplessSceneBaseOffer : ISceneOffer
{
    private const int SleepAfterSeconds = 60;

    public virtual int priority => 80;

    public virtual bool type => false;

    public virtual string? OfferScene => null;

    public abstract ICollection<string>? ScenesList { get; }

    public static void SetNeverSleep(bool never) => Device.Display.SleepTimeout = never ? IDisplay.NeverSleep : SleepAfterSeconds;

    [Obsolete($"Use {nameof(SetNeverSleep)}.")]
    public static void SetSleepTimeout(bool never) => SetNeverSleep(never);

    public virtual bool IsEmpty()
    {
        if (IsNeverSleepScreen())
        {
            // Reporting itself empty keeps the offer out of the registry, so no later TryShow puts
            // the time-out back.
            SetNeverSleep(true);
            return true;
        }

        return SceneOfferBase.IsInvalidScenesList(ScenesList);
    }

    public virtual bool IsValid()
    {
        if (SceneOfferBase.IsInvalidScenesList(ScenesList))
        {
            // A false answer makes the registry drop the offer, so the time-out goes back to 60
            // seconds here, while it still can.
            SetNeverSleep(false);
            return false;
        }

        return true;
    }

    public virtual bool CanBeShown(string current_scene, string? target_scene) => false;

    public virtual OfferReply TryShow(string current_scene, string target_scene)
    {
        if (target_scene != current_scene)
        {
            SetNeverSleep(IsNotSleep(target_scene));
        }

        return OfferReply.Skipped;
    }

    /// <summary>True keeps the screen awake everywhere, and the offer is then not registered.</summary>
    protected virtual bool IsNeverSleepScreen() => false;

    protected virtual bool IsNotSleep(string target_scene) => ScenesList?.Contains(target_scene) ?? false;
}
