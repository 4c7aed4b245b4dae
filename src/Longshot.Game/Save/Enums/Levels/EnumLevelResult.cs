/*
 * Keeps a skipped level apart from victory and defeat; NONE is the default.
 */
namespace Veltrane.Autogen;

public enum EnumLevelResult
{
    NONE = 0,
    VICTORY = 1,
    DEFEAT = 2,
    SKIP = 3,
}
