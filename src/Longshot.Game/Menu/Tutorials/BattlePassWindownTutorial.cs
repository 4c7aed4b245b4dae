namespace Game.Tutorial;

/// <summary>Two fixed fingers: one on the battle-pass button, and after its tap one on the quests.</summary>
public sealed class BattlePassWindownTutorial : Component
{
    [Wired] internal GameObject _fingerBattlePassButton = null!;
    [Wired] internal GameObject _fingerQuestButton = null!;
    [Wired] internal Button _battlePassButton = null!;

    public void StartTutorial()
    {
        _fingerBattlePassButton.SetActive(true);
        _battlePassButton.Clicked += PointAtQuests;
    }

    private void PointAtQuests()
    {
        _fingerBattlePassButton.SetActive(false);
        _fingerQuestButton.SetActive(true);
        _battlePassButton.Clicked -= PointAtQuests;
    }
}
