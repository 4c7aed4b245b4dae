/*
 * Marks transition and convoy stages; an unset field reads as DEFAULT.
 */
namespace Veltrane.Autogen;

public enum LevelStageType
{
    DEFAULT = 0,
    TRANSITION = 1,
    CONVOY = 2,
}
