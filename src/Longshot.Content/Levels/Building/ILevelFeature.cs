namespace Longshot.Content.Levels;

/// <summary>
/// Builds what some keys of a level file ask for. Implementing it is all the registration that it needs. Features run after the player
/// and the stages' units have been placed, and before goals, view limits and camera tracks are derived from the draft.
/// </summary>
internal interface ILevelFeature
{
    /// <summary>Lower runs first.</summary>
    int Order => 0;

    void Build(LevelDraft level);
}
