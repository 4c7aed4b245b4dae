/*
 * Tells kinds of notification apart; an unset field reads as DEFAULT.
 */
namespace Veltrane.Autogen;

public enum EnumNotificationType
{
    DEFAULT = 0,
    QUESTS = 1,
    START_BATTLEPASS = 2,
    END_BATTLEPASS = 3,
    AFTER_TIME_ONE_SHOT = 4,
}
