/*
 * Shows whether the player's progress has opened an operation. Init sets what a press does, and
 * Refresh sets the button, shine, text and veil together from one locked test, so it must be
 * called again when progress changes.
 */
namespace Veltrane.Quarn;

/// <summary>One operation of the list: its button either starts it or names the level that unlocks it.</summary>
public sealed class OperationView : Component
{
    [Wired] internal Button _button = null!;
    [Wired] internal Text _description = null!;
    [Wired] internal ConfSpecialOperation _confSpecialOperation = null!;
    [Wired] internal Shine _shiny = null!;

    /// <summary>Covers the picture while the operation is locked.</summary>
    [Wired] internal GameObject _veil = null!;

    /// <summary>
    /// Both texts are looked up as translation terms before they are shown.
    /// </summary>
    internal string _availableText = "START";
    internal string _unavailableText = "Required lvl";
    internal Color _availableTextColor = Color.Black;
    internal Color _unavailableTextColor = Color.White;

    public void Init(Action onClick)
    {
        // Drops earlier handlers, so a repeated Init doesn't make one press act twice.
        _button.RemoveAllListeners();
        _button.Clicked += onClick;
    }

    public void Refresh(uint requireLevel)
    {
        // With a requirement of 5, 3 completed levels leave it locked (4 < 5) and 4 open it.
        var isLocked = Save.Progress.CompletedLevels + 1 < requireLevel;
        _button.Interactable = _shiny.Enabled = !isLocked;
        _description.Value = isLocked
            ? $"{LocalizationHelper.GetTranslationOrTerm(_unavailableText)}: {requireLevel}"
            : LocalizationHelper.GetTranslationOrTerm(_availableText);
        _description.Color = isLocked ? _unavailableTextColor : _availableTextColor;
        _veil.SetActive(isLocked);
    }

    public void SetSiblingIndex(int index)
    {
        _button.Name = $"PlayOperationButton_{index}";
        Transform.SiblingIndex = index;
    }

    public void Dispose() => _button.RemoveAllListeners();

    /// <summary>Starts the operation directly, with no interstitial.</summary>
    public void PlayButtonClick()
    {
        // Set before the switch, so the level is in place when the new scene loads.
        GameContext.Instance.CurrentConfLevel = _confSpecialOperation.SpecialOperationLevel;
        SceneLoader.SwitchToScene(_confSpecialOperation.SpecialOperationLevel.Scene);
    }
}
