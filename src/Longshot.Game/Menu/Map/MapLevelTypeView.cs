/*
 * Swaps the picture on a map node's badge to match the kind of its level. SetIcon only chooses the
 * sprite; MapLevelView decides whether the badge is visible at all and calls it for the kinds that
 * get one.
 */
namespace Veltrane.Quarn;

/// <summary>The badge on a node that tells the kind of its level.</summary>
public sealed class MapLevelTypeView : Component
{
    [Wired] internal Image _icon = null!;
    [Wired] internal Sprite _helicopterSprite = null!;
    [Wired] internal Sprite _tankSprite = null!;
    [Wired] internal Sprite _bossSprite = null!;
    [Wired] internal Sprite _hostageSprite = null!;
    [Wired] internal Sprite _assaultSprite = null!;
    [Wired] internal Sprite _thermalSprite = null!;
    [Wired] internal Sprite _teammateSprite = null!;
    [Wired] internal Sprite _caseSprite = null!;
    [Wired] internal Sprite _rlSprite = null!;
    [Wired] internal Sprite _chaingunSprite = null!;

    /// <summary>
    /// A kind without an arm throws, so a kind added to EnumLevelType needs a sprite and an arm
    /// here before MapLevelView.SetType lets it through.
    /// </summary>
    public void SetIcon(EnumLevelType levelType) => _icon.Sprite = levelType switch
    {
        EnumLevelType.HELICOPTER => _helicopterSprite,
        EnumLevelType.TANK => _tankSprite,
        EnumLevelType.BOSS => _bossSprite,
        EnumLevelType.HOSTAGE => _hostageSprite,
        EnumLevelType.ASSAULT => _assaultSprite,
        EnumLevelType.THERMAL => _thermalSprite,
        EnumLevelType.TEAMMATE => _teammateSprite,
        EnumLevelType.CASE => _caseSprite,
        EnumLevelType.ROCKET_LAUNCHER => _rlSprite,
        EnumLevelType.CHAIN_GUN => _chaingunSprite,
        _ => throw new ArgumentOutOfRangeException(nameof(levelType), levelType, null),
    };
}
