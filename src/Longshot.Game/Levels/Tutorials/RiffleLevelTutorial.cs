namespace Game.Scripts.LevelTutorials;

/// <summary>Makes the player take the assault rifle for the second stage, and keep it.</summary>
public sealed class RiffleLevelTutorial : GuidedSwap
{
    protected override int StageIndex => 1;

    protected override EnumItemType WeaponType => EnumItemType.ASSAULT_RIFLE;

    protected override void Finish(SwapWeaponButton button) => button.HideAndBlock();
}
