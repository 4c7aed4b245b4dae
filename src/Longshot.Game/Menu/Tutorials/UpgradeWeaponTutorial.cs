/*
 * Starts the next step whenever it is enabled and ends it when disabled, without counting it as
 * done. The remote setting read in OnWake can switch the whole sequence off.
 */
namespace Game.Tutorial;

/// <summary>Walks the player through a first upgrade. An unfinished step starts again at each visit of the menu.</summary>
public sealed class UpgradeWeaponTutorial : MenuTutorialSequence
{
    public const string CompleteUpgradeTutorialName = "UpgradeWeaponTutorial";

    private const int LevelsBefore = 3;

    private UpgradeWeaponTutorialType _tutorialType;

    protected override string PreferenceKey => CompleteUpgradeTutorialName;

    protected override void OnWake() =>
        _tutorialType = Remotes.Record<UpgradeWeaponTutorialSE>(RemoteConfigType.UpgradeWeaponTutorial).UpgradeWeaponTutorial;

    protected override void OnEnable()
    {
        // The comparison is strict: with LevelsBefore at 3, four completed levels are needed.
        if (_tutorialType != UpgradeWeaponTutorialType.Disable && Save.Progress.CompletedLevels > LevelsBefore && HasStepsLeft)
        {
            StartNextStep();
        }
    }

    protected override void OnDisable()
    {
        // Ending a step reaches for the tutorial window through UI.GetOrCreate, which is avoided
        // during shutdown.
        if (!Application.IsQuitting)
        {
            EndCurrentStep();
        }
    }
}
