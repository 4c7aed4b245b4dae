/*
 * Passes ammunition and reload changes on to the player's view once SetView has supplied one;
 * before that the calls do nothing.
 */
namespace ecs;

/// <summary>Binds a weapon to the player's ammunition display.</summary>
public sealed class WeaponUIIndicators
{
    public PlayerAmmoView? View { get; private set; }

    /// <summary>
    /// PlayerWeaponMainScripts ends its display loop when this turns false.
    /// </summary>
    public bool HasView => View.Exists();

    public void SetView(PlayerAmmoView view) => View = view;

    public void Init(int count) => View?.Init(count);

    public void SetPreview(string path) => View?.SetPreview(path);

    public void SetActiveCount(int count) => View?.SetActiveCount(count);

    public void ShowReload() => View?.ShowReload();

    public void HideReload() => View?.HideReload();

    public void SetReloadProgress(float fraction) => View?.SetReloadProgress(fraction);
}
