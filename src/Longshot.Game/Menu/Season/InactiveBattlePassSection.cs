/// <summary>The card that covers the season's screen until the next season starts.</summary>
public sealed class InactiveBattlePassSection : Component
{
    [Wired] internal BattlePassTimerView _timerView = null!;
    [Wired] internal Button _earlyAccessButton = null!;

    public event Action? OnClickBuyEarlyAccess;

    public void SetTimerEndTimeStamp(DateTime start) => _timerView.Init(start);

    protected override void OnStart() => _earlyAccessButton.Clicked += () => OnClickBuyEarlyAccess?.Invoke();
}
