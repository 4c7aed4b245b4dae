namespace Game.Scripts.LevelTutorials;

/// <summary>Opens a level on its blinking gas tanks, and then sends the player's helicopter on its way.</summary>
public sealed class GasTankTutorial : HintShowcase<GasTankTutorialWindow>
{
    internal List<GasTank> gasTanks = [];
    [Wired(Optional = true)] internal PlayerHelicopter? playerHelicopter;

    protected override void OnEnable() => ShowHint();

    protected override void OnStart() => StartRoutine(Present());

    protected override IEnumerator Stop()
    {
        gasTanks.ForEach(tank => tank.StopBlink());
        yield return base.Stop();
        playerHelicopter?.Activate();
    }

    private IEnumerator Present()
    {
        yield return Wait.While(() => SceneLoaderBase.IsLoadingLevel);
        yield return Wait.Seconds(LeadInSeconds);

        // His arrival at the first combat point would bring the HUD back in the middle of the view.
        yield return Wait.While(() => TagService.Exists<LockBrainTag>(playerUnit.GameObject));
        yield return TakeView(ViewSeconds);
        gasTanks.ForEach(tank => tank.PlayBlink());
        AcceptCompletion();
    }
}
