/*
 * Combines three inputs into one banner state: overrides set from code, the scene hooks that
 * subclasses supply, and the fade callbacks. RestoreImpression weighs the overrides against the
 * hooks and ends in ShowStep or HideStep. ShowStep only joins the ordered views; the ad view
 * itself is switched on in OnVisibilityChanged, so the banner follows the order of other views. A
 * fade is the exception, as it may place and switch on the ad view directly. While the screen is
 * dark, overrides are stored but not carried out.
 */
namespace Orvik.ADS.Core;

/// <summary>Decides when and where the banner is on screen. Whatever is forced from code lasts until the screen next darkens.</summary>
public abstract class BaseBannerLifecycle : IFadeCallbackReceiver, IOrderedView
{
    private const OrvikDebug Channel = OrvikDebug.ADS;

    private bool? visibleByAPI;
    private AdPosition positionByAPI = AdPosition.Undefined;
    private bool visibleNow;
    /// <summary>
    /// What was last asked for, while visibleNow is what OnVisibilityChanged last granted. A banner
    /// covered by another view has true here and false there, so a later callback can show it
    /// again.
    /// </summary>
    private bool shouldVisible;
    private bool screenIsFaded;

    /// <param name="prevBehaviour">Gives up its state and its place to this one.</param>
    protected BaseBannerLifecycle(BaseBannerLifecycle? prevBehaviour)
    {
        if (prevBehaviour is { } old)
        {
            // The old instance leaves before the new one joins. Two of one class are equal, so a
            // removal after AddReceiver could take out the wrong one.
            ServiceFade.RemoveReceiver(old);
            (visibleNow, shouldVisible) = (old.visibleNow, old.shouldVisible);
            (visibleByAPI, positionByAPI) = (old.visibleByAPI, old.positionByAPI);
            AdsManager.bannerLifecycle = this;
        }

        ServiceFade.AddReceiver(this);
    }

    public bool IsVisible() => visibleNow;

    public void Show()
    {
        visibleByAPI = true;
        Force("Force show banner", ShowStep);
    }

    public void Hide()
    {
        visibleByAPI = false;
        Force("Force hide banner", HideStep);
    }

    public void SetPositionInternal(AdPosition position)
    {
        positionByAPI = position;
        Force($"Force change banner position to {position}", () => ApplyPosition(position));
    }

    public void RefreshForCurrentScene()
    {
        ClearOverrides();
        RestoreImpression();
    }

    public void RestoreImpression()
    {
        if (screenIsFaded)
        {
            return;
        }

        var scene = SceneLoaderBase.GetCurrentSceneName();
        // An override of true wins even on zero_scene, where IsVisibleOnScene is not asked.
        if (visibleByAPI ?? (scene != SceneLoaderBase.zero_scene && IsVisibleOnScene(scene)))
        {
            var position = positionByAPI == AdPosition.Undefined ? GetPositionOnScene(scene) : positionByAPI;
            Channel.Log($"Banner can be visible with position {position}");
            ApplyPosition(position);
            ShowStep();
        }
        else
        {
            Refuse(visibleByAPI is null ? $"Scene {scene} in lifecycle black list" : "lifecycle is overridden until end of scene.");
            HideStep();
        }
    }

    /// <summary>Two lifecycles of one class count as the same view.</summary>
    public override bool Equals(object? obj) => obj?.GetType() == GetType();

    public override int GetHashCode() => GetType().GetHashCode();

    public virtual void OnScreenBeganToGetDark()
    {
        // Cleared at the start of the fade rather than at its end, so a Show() made while the
        // screen is dark survives for RestoreImpression.
        ClearOverrides();
        screenIsFaded = true;
        var position = GetPositionOnScreenFade();
        if (position == AdPosition.Undefined)
        {
            Channel.Log("Banner Hidden on screen began to get dark");
            HideStep();
        }
        else if (IsAllowedToShow())
        {
            // IsAllowedToShow has checked bannerView for null. Neither OnPositionChanged nor the
            // ordered views take part here, and visibleNow stays as it was.
            AdsManager.bannerView!.Position = position;
            AdsManager.SetBannerActiveInternal(true);
        }
    }

    public virtual void OnScreenBecameFullyVisible()
    {
        screenIsFaded = false;
        RestoreImpression();
    }

    public virtual void OnVisibilityChanged(bool visible)
    {
        if (!shouldVisible || visible == visibleNow)
        {
            return;
        }

        if (AdsManager.bannerView is null)
        {
            Channel.Warning("Banner not visible: the ad view is not created yet");
            return;
        }

        // Set only past the null check: a callback that found no ad view leaves the state alone,
        // so the same request can be made again.
        visibleNow = visible;
        Channel.Log(visible ? "Banner view is requested to show" : "Banner not visible: found view with higher order");
        AdsManager.SetBannerActiveInternal(visible);
    }

    protected virtual bool IsVisibleOnScene(string sceneName) => true;

    /// <summary>By default every other ordered view covers the banner.</summary>
    protected virtual int GetVisibleOrder() => int.MinValue;

    protected virtual AdPosition GetPositionOnScene(string sceneName) => AdPosition.BottomCenter;

    /// <returns><see cref="AdPosition.Undefined"/> to hide the banner during fades.</returns>
    protected virtual AdPosition GetPositionOnScreenFade() => AdPosition.Undefined;

    protected virtual void OnPositionChanged(AdPosition position)
    {
    }

    private static bool Refuse(string reason)
    {
        Channel.Log($"Banner not visible: {reason}");
        return false;
    }

    private static bool HasLifecycle()
    {
        if (AdsManager.bannerLifecycle is null)
        {
            Channel.Warning("Banner not visible: Banner Lifecycle not found");
            return false;
        }

        return true;
    }

    private void Force(string what, Action step)
    {
        Channel.Log($"{what} until end of scene");
        if (!screenIsFaded)
        {
            step();
        }
    }

    private void ClearOverrides() => (visibleByAPI, positionByAPI) = (null, AdPosition.Undefined);

    private void ApplyPosition(AdPosition position)
    {
        AdsManager.bannerView?.Position = position;
        Channel.Guard("On position changed", () => OnPositionChanged(position));
    }

    private void ShowStep()
    {
        // Set before AddView, because OnVisibilityChanged ignores callbacks while this is false.
        shouldVisible = true;
        if (IsAllowedToShow())
        {
            this.AddView(GetVisibleOrder());
        }
    }

    /// <summary>
    /// Both flags drop before RemoveView, so a callback that it raises changes nothing. The ad view
    /// is then switched off without waiting for one.
    /// </summary>
    private void HideStep()
    {
        (visibleNow, shouldVisible) = (false, false);
        this.RemoveView();
        AdsManager.SetBannerActiveInternal(false);
    }

    /// <summary>
    /// Checks stop at the first failure, so at most one reason is logged. The comparison with this
    /// is by reference, unlike Equals, so a replaced lifecycle of the same class is refused too.
    /// </summary>
    private bool IsAllowedToShow() => HasLifecycle() && AdsManager.bannerLifecycle == this
        && (Device.Info.IsMobile || Refuse("current runtime platform not supported!"))
        && (AdsManager.bannerView is not null || Refuse("the ad view is not created yet"))
        && (AdsManager.IsAdsEnabled(AdTypeFlags.Small) || Refuse("the ad manager is disabled"));
}

/// <summary>The framework's rules: the banner is at the bottom of every scene but the first.</summary>
public class SmallBannerAdLifecycle(BaseBannerLifecycle? prevBehaviour) : BaseBannerLifecycle(prevBehaviour)
{
    /// <summary>Replaces the current lifecycle.</summary>
    public SmallBannerAdLifecycle() : this(AdsManager.bannerLifecycle)
    {
    }
}
