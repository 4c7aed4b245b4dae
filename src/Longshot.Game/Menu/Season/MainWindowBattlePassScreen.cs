/*
 * Fits the battle pass section into the main window's screen life cycle: initialising, opening and
 * closing are handed to the section, which also answers whether the screen is unlocked and has
 * something to collect.
 */
namespace Veltrane.Quarn;

public sealed class MainWindowBattlePassScreen : MainWindowBaseScreen
{
    [Wired] internal BattlePassSection _battlePassSection = null!;

    public BattlePassSection BattlePassSection => _battlePassSection;

    public override string GetUnlockText() => LocalizationHelper.GetTranslationOrTerm("Loading");

    public override bool IsUnlocked() => _battlePassSection.IsUnlocked();

    public override bool IsAvailable() => _battlePassSection.IsAvailableToCollect();

    protected override void OnInit() => _battlePassSection.Init();

    protected override void OnOpen() => _battlePassSection.Show();

    protected override void OnClose() => _battlePassSection.Close();
}
