namespace Game.Scripts.LevelTutorials;

/// <summary>Tells the load funnel that the player has reached the first level.</summary>
public sealed class FirstLevelAnalytics : Component
{
    protected override void OnStart() => AnalyticsService.SendLoadEvent(AnalyticLoadGame.Show_gamefield);
}
