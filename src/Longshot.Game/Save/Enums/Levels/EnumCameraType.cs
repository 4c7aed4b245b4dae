/*
 * Tells twelve camera states apart, several of them for aiming; START is the default.
 */
namespace Veltrane.Autogen;

public enum EnumCameraType
{
    START = 0,
    PLAY = 1,
    FINISH = 2,
    AIM = 3,
    BULLET = 4,
    CHANGE_SHOOT_POINT = 5,
    EXIT = 6,
    ASSAULT_RIFLE_AIM = 7,
    PISTOL_RIFLE_AIM = 8,
    FIRST_PERSON = 9,
    FIRST_PERSON_AIM = 10,
    RELOAD = 11,
}
