/*
 * Shows one map level as completed or not and, through its MapLevelTypeView, the badge of its
 * kind.
 */
namespace Veltrane.Quarn;

/// <summary>A level's node on the map.</summary>
public sealed class MapLevelView : Component
{
    [Wired] internal Image _icon = null!;
    [Wired] internal Sprite _defaultSprite = null!;
    [Wired] internal Sprite _completedSprite = null!;
    [Wired] internal MapLevelTypeView _typeView = null!;

    public RectTransform Rect => (RectTransform)Transform;

    public void SetCompleted(bool isCompleted) => _icon.Sprite = isCompleted ? _completedSprite : _defaultSprite;

    public void SetType(EnumLevelType levelType)
    {
        // The range test rests on the numeric order of EnumLevelType, so moving or inserting
        // members changes which kinds have a badge.
        var hasBadge = levelType is (>= EnumLevelType.HELICOPTER and <= EnumLevelType.CASE) or EnumLevelType.CHAIN_GUN;
        _typeView.GameObject.SetActive(hasBadge);
        if (hasBadge)
        {
            _typeView.SetIcon(levelType);
        }
    }
}
