/*
 * Chooses a highlight; an unset field reads as NONE, not DEFAULT.
 */
namespace Veltrane.Autogen;

public enum EnumHighlightType
{
    NONE = 0,
    DEFAULT = 1,
    ALWAYS = 2,
}
