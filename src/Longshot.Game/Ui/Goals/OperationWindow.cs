/*
 * Fills one goal card in two steps: InitGoalView sets header, description and icon, and
 * SetProgressText changes the status text alone. The header must come already translated.
 */
namespace Veltrane.Quarn;

/// <summary>The goal card of a special operation.</summary>
public sealed class OperationWindow : Window
{
    [Wired] internal GoalBigView _goalView = null!;

    public void InitGoalView(string header, string desc, string iconPath)
    {
        _goalView.SetHeader(header);
        _goalView.SetDesc(desc);
        _goalView.SetIcon(Assets.Load<Sprite>(iconPath));
    }

    public void SetProgressText(string text) => _goalView.SetText(text);
}
