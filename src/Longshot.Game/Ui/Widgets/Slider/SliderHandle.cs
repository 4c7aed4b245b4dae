/*
 * Carries the pressed flag that CustomSlider sets and SliderControl reads, and draws the handle's
 * icon.
 */
namespace Veltrane.Quarn;

public sealed class SliderHandle : Component
{
    public bool HandleIsPressed { get; set; }

    public bool IsShowing => GameObject.ActiveSelf;

    public void SetShowState(bool isActive) => GameObject.SetActive(isActive);

    public void SetHandleSprite(Sprite? sprite) => GameObject.GetChild<Image>("BehaviourIcon").Sprite = sprite;

    /// <summary>
    /// A handle disabled in mid-drag would otherwise still count as held when it returns.
    /// </summary>
    protected override void OnDisable() => HandleIsPressed = false;
}
