/*
 * Gives scene offers a common path: TryShow picks an ad manager and passes it to Show, which asks
 * the subclass's CanBeShown and reports whether an ad was started. Regular offers use the current
 * manager and need a ready ad. Promotions use the promo manager and come only when additional ads
 * are not allowed.
 */
namespace Orvik.SceneManagement;

/// <summary>An interstitial that the scene loader may show between two scenes.</summary>
public abstract class InterstitialOfferBase : ISceneOffer
{
    public abstract int priority { get; }

    public bool type => true;

    public abstract ICollection<string>? ScenesList { get; }

    public string? OfferScene => null;

    public abstract bool IsEmpty();

    public bool IsValid() => true;

    public abstract bool CanBeShown(string current_scene);

    /// <summary>
    /// The target scene plays no part in the choice.
    /// </summary>
    public bool CanBeShown(string current_scene, string? target_scene) => CanBeShown(current_scene);

    public abstract OfferReply TryShow(string current_scene, string target_scene);

    protected virtual void OnShow(string current_scene) { }

    protected OfferReply Show(IAdManager? manager, string current_scene)
    {
        // ShowInternal comes last, so no ad is started when a check before it fails. OnShow runs
        // only once it has returned true.
        if (!CanBeShown(current_scene) || manager is null || !AdsManager.ShowInternal(AdType.Interstitial, manager))
        {
            return OfferReply.Skipped;
        }

        OnShow(current_scene);
        return OfferReply.ShowWithAds;
    }
}

/// <summary>Shows after every scene but the listed ones.</summary>
public abstract class InterstitialAdsBaseOffer : InterstitialOfferBase
{
    public override int priority => -300;

    public override bool IsEmpty() => false;

    /// <summary>
    /// A null list bars no scene, since null is not true.
    /// </summary>
    public override bool CanBeShown(string current_scene) =>
        current_scene != SceneLoaderBase.zero_scene
        && ScenesList?.Contains(current_scene) != true
        && AdsManager.IsAdReady(AdType.Interstitial);

    public override OfferReply TryShow(string current_scene, string target_scene) => Show(AdsManager.current, current_scene);
}

/// <summary>Shows a promotion after the listed scenes, to players who get no other ads.</summary>
public abstract class PremiumInterAdBaseOffer : InterstitialOfferBase
{
    public override int priority => -290;

    public override bool IsEmpty() => ScenesList is not { Count: > 0 };

    /// <summary>
    /// A null list admits no scene here, the reverse of the regular offer.
    /// </summary>
    public override bool CanBeShown(string current_scene) =>
        current_scene != SceneLoaderBase.zero_scene && !AdsInterop.AllowAdditionalAd && ScenesList?.Contains(current_scene) == true;

    public override OfferReply TryShow(string current_scene, string target_scene) => Show(AdsManager.promo, current_scene);
}
