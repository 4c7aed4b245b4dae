/*
 * Fires a WeaponReloadingEvent at each click, after OnStart has cleared the listeners the button
 * had before.
 */
namespace Veltrane.Quarn;

public sealed class ReloadButton : Component
{
    [Wired] internal Button _button = null!;

    public void Show() => GameObject.Show();

    public void Hide() => GameObject.Hide();

    protected override void OnStart()
    {
        _button.RemoveAllListeners();
        _button.Clicked += () => EventBus.Fire(new WeaponReloadingEvent());
    }
}
