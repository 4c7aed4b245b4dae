/*
 * Checks the network repeatedly while enabled and switches the overlay to match. OnEnable starts
 * the check and OnDisable ends it; a non-null action tells the tap handler that checking is on.
 */
namespace Orvik;

/// <summary>Shows an overlay while the device has no network.</summary>
public sealed class NoInternetPlug : Component, IPointerDownHandler
{
    private const float CheckSeconds = 1f;

    [Wired(Optional = true)] internal GameObject? plug;
    internal bool forAssetBundlesOnly;

    private Routine? action;

    private static bool IsOffline => Device.Reachability == Reachability.NotReachable;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (action is not null && IsOffline)
        {
            EventSystem.Current?.Selected = GameObject;
        }
    }

    protected override void OnEnable()
    {
        // When the plug serves asset bundles only and these are not allowed, action stays null and
        // taps do nothing either.
        if (!forAssetBundlesOnly || OrvikSettings.AllowedAssetBundles)
        {
            Refresh();
            action = DelayedCallHandler.InvokeRepeating(this, Refresh, CheckSeconds);
        }
    }

    protected override void OnDisable()
    {
        action.Kill();
        action = null;
    }

    private void Refresh()
    {
        if (plug.Exists())
        {
            plug.SetActive(IsOffline);
        }
    }
}
