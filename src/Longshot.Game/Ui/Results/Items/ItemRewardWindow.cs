/*
 * Shows an earned item on a separate preview stage and reports the player's answer through one
 * callback. OnInit creates the stage, so SetItem can only run after it; the caller then sets the
 * callback. The next button reports that the reward is wanted, and the callback's owner gives the
 * item and closes the window. Closing destroys the stage.
 */
namespace Veltrane.Quarn;

public enum RewardStatus
{
    PlayerNeedsReward = 0,
    PlayerRefused = 1,
}

public delegate void RewardWindowResult(RewardStatus status);

/// <summary>Presents an earned item. Giving it, and closing the window, are up to the callback.</summary>
public sealed class ItemRewardWindow : Window
{
    public const string StagePath = "UI/ItemPreviews/RewardPreviewContainer";

    [Wired] internal LocalizedText _titleParams = null!;
    [Wired] internal Text _itemName = null!;
    [Wired] internal Button _nextButton = null!;

    /// <summary>
    /// Not part of the window's own hierarchy, so it has to be destroyed explicitly when the window
    /// closes.
    /// </summary>
    private PreviewContainer _itemPreviewContainer = null!;
    private BaseItemPreviewer? _itemPreviewer;
    private RewardWindowResult? _callback;

    public override int ZOrder => -1;

    /// <summary>
    /// With null, the buttons and results do nothing.
    /// </summary>
    public void SetCallback(RewardWindowResult? callback) => _callback = callback;

    public void SetItem(ProtoEquipment equipment)
    {
        // The previewer is made for the first item and reused for later ones, which only change
        // what it displays.
        if (_itemPreviewer is null)
        {
            _itemPreviewer = FactorySectionItemPreview.CreateDefaultPreview();
            // Without keeping its world pose, the previewer takes its place relative to the
            // stage's holder.
            _itemPreviewer.Transform.SetParent(_itemPreviewContainer.Previewer.Transform, keepWorldPose: false);
        }

        _itemPreviewer.SetCamera(_itemPreviewContainer.Camera);
        _itemPreviewer.ChangeItem(equipment.PreviewTemplate, needShade: false);
        _titleParams.SetParameter("Weapon", LocalizationHelper.GetTranslationOrTerm(LocalizationHelper.GetItemTermByType(equipment.type)));
        _itemName.Value = LocalizationHelper.GetTranslationOrTerm(equipment.name);
    }

    public void OnNextButtonClicked() => OnPlayerNeedReward();

    public void OnPlayerNeedReward() => _callback?.Invoke(RewardStatus.PlayerNeedsReward);

    public void OnPlayerSkipReward() => _callback?.Invoke(RewardStatus.PlayerRefused);

    /// <summary>The window stays open for another try.</summary>
    public void OnPlayerFailReward()
    {
    }

    /// <summary>
    /// Translates a reward section's result into the same calls that the button makes. A result
    /// other than the two named ones counts as a failure and reports nothing, so the callback's
    /// owner keeps waiting.
    /// </summary>
    public void OnRewardSectionResult(EnumRewardResult result)
    {
        switch (result)
        {
            case EnumRewardResult.NEED_REWARD:
                OnPlayerNeedReward();
                break;
            case EnumRewardResult.SKIP:
                OnPlayerSkipReward();
                break;
            default:
                OnPlayerFailReward();
                break;
        }
    }

    protected override void OnInit()
    {
        _nextButton.Clicked += OnNextButtonClicked;
        _itemPreviewContainer = Assets.CreateImmortal<PreviewContainer>(StagePath);
        OnClose += _ => _itemPreviewContainer.GameObject.Destroy();
    }

    /// <summary>Merely hidden, by the pause panel's exit, it would keep its stage rendering for the rest of the run.</summary>
    protected override void OnHidden() => Close(immediate: true);
}
