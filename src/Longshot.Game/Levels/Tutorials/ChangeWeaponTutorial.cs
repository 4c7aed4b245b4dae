/*
 * Adds a banner, an optional finger and an optional block of the button to the steps of
 * GuidedSwap. The click on the swap button clears the hints, and the completed swap then either
 * brings them back through Insist or ends the guidance through Finish.
 */
namespace Game.Scripts.LevelTutorials;

/// <summary>A guided swap with a banner and a finger. A player who already holds the weapon sees none of it.</summary>
public sealed class ChangeWeaponTutorial : GuidedSwap
{
    internal int _stageIndex = 1;
    internal EnumItemType _weaponType;
    internal bool _showTutorialFinger = true;
    internal bool _blockBtnAfterSwap;

    protected override int StageIndex => _stageIndex;

    protected override EnumItemType WeaponType => _weaponType;

    protected override void OnDisable()
    {
        base.OnDisable();
        if (SwapButton is { } button)
        {
            Release(button);
        }
    }

    protected override void Begin(SwapWeaponButton button)
    {
        // Without base.Begin the aim stays as it is and no swap is listened for, so Finish isn't
        // called either.
        if (!HoldsWeapon)
        {
            base.Begin(button);
            button.OnClick += OnSwapClicked;
        }
    }

    protected override void Insist(SwapWeaponButton button)
    {
        base.Insist(button);
        // Needed again after a swap to another weapon, because the click that began that swap has
        // hidden the banner.
        UI.ShowWithData<TakeWeaponHintWindow, EnumItemType>(_weaponType, immediate: true);
        button.ShowTutorialFinger(_showTutorialFinger);
    }

    protected override void Finish(SwapWeaponButton button)
    {
        if (_blockBtnAfterSwap)
        {
            button.HideAndBlock();
        }

        Release(button);
        UI.Close<TakeWeaponHintWindow>(immediate: true);
    }

    private void OnSwapClicked()
    {
        UI.Hide<TakeWeaponHintWindow>(immediate: true);
        SwapButton!.ShowTutorialFinger(false);
    }

    private void Release(SwapWeaponButton button)
    {
        // Runs from both Finish and OnDisable; a second removal of the handler does nothing.
        button.OnClick -= OnSwapClicked;
        button.ShowTutorialFinger(false);
    }
}
