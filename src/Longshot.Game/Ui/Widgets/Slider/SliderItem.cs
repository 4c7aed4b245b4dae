namespace Veltrane.Quarn;

/// <summary>One stop of a <see cref="SliderControl"/>. It answers the press, not the click.</summary>
public sealed class SliderItem : Component, IPointerDownHandler
{
    private bool _hasState;

    public event Action<SliderItem>? OnClick;

    public bool IsActive => _hasState && ActiveImage.GameObject.ActiveSelf;

    public Sprite? ActiveSprite => ActiveImage.Sprite;

    private Image ActiveImage => field ??= GameObject.GetChild<Image>("ActiveItemImg");

    private Image InactiveImage => field ??= GameObject.GetChild<Image>("InactiveItemImg");

    public void SetActiveState(bool isActive)
    {
        _hasState = true;
        ActiveImage.GameObject.SetActive(isActive);
        InactiveImage.GameObject.SetActive(!isActive);
    }

    public void SetSpritesForStates(Sprite activeSprite, Sprite inactiveSprite) =>
        (ActiveImage.Sprite, InactiveImage.Sprite) = (activeSprite, inactiveSprite);

    public void OnPointerDown(PointerEvent pointer) => OnClick?.Invoke(this);

    // A choice made in the frame of the fill must outlast the start.
    protected override void OnStart() => SetActiveState(IsActive);
}
