/*
 * On showing, looks up the target enemy by the current level's number and accessory type, then
 * shows its big picture and a message behind a red label. On hiding, it unloads the picture.
 */
namespace Veltrane.Quarn;

/// <summary>Shows which enemy carries what the player is after.</summary>
public sealed class EnemyWithCaseTargetWindow : Window
{
    [Wired] internal ConfEnemyWithAccessoryGoalInfo _config = null!;
    [Wired] internal Image _image = null!;
    [Wired] internal Text _text = null!;
    internal string _killKey = "Kill";

    private Sprite? _spriteAsset;

    public override int ZOrder => -10;

    protected override void OnShowed()
    {
        var level = GameContext.Instance.CurrentConfLevel;
        var target = _config.GetEnemyWithAccessoryData(level.levelNumber, level.accessoriesType);
        _image.Sprite = _spriteAsset = Assets.Load<Sprite>(target.BigPicturePath);
        _text.Value = $"<color=red>{Terms.Find(_killKey)}: </color>{Terms.Find(target.MessageKey)}";
    }

    protected override void OnHidden()
    {
        if (_spriteAsset is not null)
        {
            ResourceStore.Unload(_spriteAsset);
        }

        // Clearing both keeps a second hide from unloading the sprite again, and the image from
        // holding an unloaded one.
        _image.Sprite = _spriteAsset = null;
    }
}
