/*
 * Hosts the operations list in the main window, passing opening and disposal on to it, and gates
 * it by level.
 */
namespace Veltrane.Quarn;

public sealed class MainWindowOperationsScreen : MainWindowBaseScreen
{
    [Wired] internal OperationsSection _operations = null!;

    public OperationsSection Operations => _operations;

    public override string GetUnlockText() => $"{LocalizationHelper.GetTranslationOrTerm("UnlockAt")} {OperationRequireLevel.Get().Menu}";

    /// <summary>
    /// The level being played counts: a requirement of 5 is met once 4 levels are completed.
    /// </summary>
    public override bool IsUnlocked() => Save.Progress.CompletedLevels + 1 >= OperationRequireLevel.Get().Menu;

    /// <summary>
    /// Constant, whatever IsUnlocked answers.
    /// </summary>
    public override bool IsAvailable() => false;

    protected override void OnInit() => _operations.Init();

    protected override void OnDispose() => _operations.Dispose();

    protected override void OnOpen() => _operations.Refresh();
}
