namespace Game.Tutorial;

/// <summary>Has the player open the boss card and close it again.</summary>
public sealed class BossDescriptionTutorial : BaseMenuTutorialStep
{
    [Wired] internal MapInfoButton _infoButton = null!;

    private static BossDescriptionWindow Card => UI.GetOrCreate<BossDescriptionWindow>();

    public override void StartState()
    {
        UI.Show<TutorialWindow>().SetTarget(_infoButton.FingerTransform, EnumSide.DOWN);
        _infoButton.OnClickInfo += StopPointing;
        Card.OnHideWindow += ComplitedState;
    }

    public override void EndState()
    {
        // A card that opened by itself is closed without any tap on the button.
        StopPointing();
        Card.OnHideWindow -= ComplitedState;
    }

    private void StopPointing()
    {
        _infoButton.OnClickInfo -= StopPointing;
        Fingers.ClearTarget(_infoButton.FingerTransform);
    }
}
