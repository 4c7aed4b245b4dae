/*
 * Chains three taps: season button, quest button, map button. Each of the first two handlers takes
 * away its own finger and subscription before the next button is set up, and the tap on the map
 * button completes the step.
 */
namespace Game.Tutorial;

/// <summary>Leads to the season's rewards, on to its quests and back to the map.</summary>
public sealed class BattlePassMenuTutorial : BaseMenuTutorialStep
{
    private const float QuestDelaySeconds = 0.5f;
    private const float HalfTurnDegrees = 180f;

    [Wired] internal Button _battlePassButton = null!;
    [Wired] internal Button _mapButton = null!;

    private Button _questButton = null!;

    public override void StartState()
    {
        PointAt(_battlePassButton, EnumSide.UP, ShowRewards);
        // This must follow PointAt, because FingerTransform is the finger placed last. It turns
        // the finger itself, whereas SetSide turned its _mainImage.
        Fingers.FingerTransform?.Rotation = Quaternion.Euler(new Vector3(0f, 0f, HalfTurnDegrees));
    }

    public override void EndState() => StopPointing(_mapButton, ComplitedState);

    private static void PointAt(Button button, EnumSide side, Action onTap)
    {
        button.Interactable = true;
        button.Clicked += onTap;
        Fingers.SetTarget(button.Transform, side);
    }

    private static void StopPointing(Button button, Action onTap)
    {
        button.Clicked -= onTap;
        Fingers.ClearTarget(button.Transform);
    }

    private void ShowRewards()
    {
        _battlePassButton.Interactable = false;
        StopPointing(_battlePassButton, ShowRewards);
        var section = UI.GetOrCreate<MainWindow>().GetScreen<MainWindowBattlePassScreen>()!.BattlePassSection;
        section.ShowRewardWindow();
        // Despite its name the property yields a Button, kept so that PointAtMap unsubscribes from
        // the same one.
        _questButton = section.QuestButtonTransform;
        Tween.DelayedCall(QuestDelaySeconds, () => PointAt(_questButton, EnumSide.DOWN, PointAtMap), target: this);
    }

    private void PointAtMap()
    {
        StopPointing(_questButton, PointAtMap);
        // The map button is not unhooked on its tap: ComplitedState makes the runner call
        // EndState, which does that.
        PointAt(_mapButton, EnumSide.UP, ComplitedState);
    }
}
