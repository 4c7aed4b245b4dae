/*
 * Shows a boss in one of two states: at large, with a close button, or beaten, with strips and a
 * reward button. The caller fills in the boss with SetBoss and picks the state, in either order,
 * as the two touch different controls. Showing the window raises OnShowWindow and sets up the
 * hints for a new player.
 */
namespace Veltrane.Quarn;

/// <summary>The card of a location's boss: a wanted notice on the map, and the bounty after the fight.</summary>
public sealed class BossDescriptionWindow : Window
{
    public const string TutorialParameter = "Tutorial";

    private static readonly VarName CloseHintShown = new("CLOSE_BOSS_DESCRIPTION_TUTORIAL");

    [Wired] internal Text _title = null!;
    [Wired] internal Text _info = null!;
    [Wired] internal Text _age = null!;
    [Wired] internal Text _diff = null!;
    [Wired] internal Text _bossReward = null!;
    [Wired] internal Image _icon = null!;
    [Wired] internal GameObject _strips = null!;
    [Wired] internal Button _getRewardButton = null!;
    [Wired] internal Button _closeButton = null!;
    [Wired] internal Animator _closeButtonAnimator = null!;
    [Wired] internal GameObject _fingerObject = null!;

    public event Action? OnShowWindow;

    /// <summary>Only the close button raises it.</summary>
    public event Action? OnHideWindow;

    public override int ZOrder => -5;

    /// <summary>
    /// Name, description and difficulty are looked up as translation terms; the age and the reward
    /// are shown as they come.
    /// </summary>
    public void SetBoss(ConfBoss bossConf, uint rewardAmount)
    {
        SetTitle(bossConf.name);
        SetInfo(bossConf.description);
        SetIcon(bossConf.icon);
        SetAge(bossConf.age);
        SetDiff(bossConf.difficulty);
        _bossReward.Value = $"{rewardAmount}";
    }

    public void SetTitle(string term) => _title.Value = LocalizationHelper.GetTranslationOrTerm(term);

    public void SetInfo(string term) => _info.Value = LocalizationHelper.GetTranslationOrTerm(term);

    public void SetAge(string text) => _age.Value = text;

    public void SetDiff(string term) => _diff.Value = LocalizationHelper.GetTranslationOrTerm(term);

    public void SetIcon(string path) => _icon.LoadByPath(path);

    public void EnableDefaultState() => SetBeaten(false);

    /// <param name="useAnimation">Has no effect.</param>
    public void EnableRewardState(bool useAnimation) => SetBeaten(true);

    public void Toggle()
    {
        if (IsVisible())
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    public void ShowFinger() => _fingerObject.SetActive(true);

    public void HideFinger() => _fingerObject.SetActive(false);

    protected override void OnInit()
    {
        // The tap itself pays nothing out: it hides the card.
        _getRewardButton.Clicked += () => Hide();
        _closeButton.Clicked += () =>
        {
            // Listeners run while the card is still showing, before the finger and the card are
            // hidden.
            OnHideWindow?.Invoke();
            HideFinger();
            Hide();
        };
    }

    protected override void OnShowed()
    {
        OnShowWindow?.Invoke();
        // Exactly one completed level brings up the finger; with none or two it stays as it was.
        if (Save.Progress.CompletedLevels == 1)
        {
            ShowFinger();
        }

        var memory = GameContext.Instance.LMemory;
        // Reads the flag before the next line sets it, so a showing after the first no longer asks
        // for the tutorial animation, as long as the memory keeps the flag.
        _closeButtonAnimator.SetBool(TutorialParameter, !memory.GetOrBool(CloseHintShown));
        memory.SetBool(CloseHintShown, true);
    }

    private void SetBeaten(bool isBeaten)
    {
        _strips.SetActive(isBeaten);
        _getRewardButton.GameObject.SetActive(isBeaten);
        _closeButton.GameObject.SetActive(!isBeaten);
    }
}
