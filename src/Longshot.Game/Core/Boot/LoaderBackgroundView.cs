namespace Veltrane.Quarn;

/// <summary>Shows a random picture, and keeps it in memory only while it is enabled.</summary>
public sealed class LoaderBackgroundView : Component
{
    [Wired] internal LoadingScreenPicturesConfig _config = null!;
    [Wired] internal Image _background = null!;

    private Sprite? _sprite;

    protected override void OnEnable()
    {
        _background.Color = Color.White;
        _background.Sprite = _sprite = ResourceStore.Load<Sprite>(_config.GetRandomScreenPath());
    }

    protected override void OnDisable()
    {
        if (_sprite is not null)
        {
            ResourceStore.Unload(_sprite.Texture);
        }

        _background.Sprite = _sprite = null;
    }
}
