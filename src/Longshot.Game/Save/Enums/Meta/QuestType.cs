/*
 * Sorts quests into daily, weekly and season ones; DAILY is the default.
 */
namespace Veltrane.Autogen;

public enum QuestType
{
    DAILY = 0,
    WEEKLY = 1,
    SEASON = 2,
}
