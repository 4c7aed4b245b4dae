using Longshot.Content.Pictures;

namespace Longshot.Content.Templates;

/// <summary>Keeps a button's lip and label in step with the face that the game has chosen for it.</summary>
internal sealed class PriorityButtonColors : Component
{
    [Wired] internal ButtonPrioritySpriteChanger _changer = null!;
    [Wired] internal Image _lip = null!;
    [Wired] internal Graphic[] _content = null!;

    private bool _isStressed;

    protected override void OnLateUpdate()
    {
        if (_isStressed == (_changer.Image.Sprite == _changer.AccentSprite))
        {
            return;
        }

        _isStressed = !_isStressed;
        var color = _isStressed ? Theme.Primary : Theme.Secondary;
        _lip.Sprite = Skins.Lip(color);
        foreach (var graphic in _content)
        {
            graphic.Color = Theme.On(color);
            (graphic as Text)?.ShadowColor = Color.Black.WithAlpha(_isStressed ? 0f : 0.3f);
        }
    }
}
