/*
 * A goal without data of its own, told apart only by its type.
 */
namespace Game.Scripts.ScriptableConfigs;

public sealed class ConfTeammateLevelGoal : ConfLevelGoal;
