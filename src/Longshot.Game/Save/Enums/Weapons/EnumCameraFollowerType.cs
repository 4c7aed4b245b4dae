/*
 * Tells instant following from moving towards the target; INSTANT is the default.
 */
namespace Veltrane.Autogen;

public enum EnumCameraFollowerType
{
    INSTANT = 0,
    TOWARDS = 1,
}
