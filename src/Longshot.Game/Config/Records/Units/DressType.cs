/*
 * Tags a ProtoDress with its kind; the explicit numbers survive a reordering of the names.
 */
namespace Game.Scripts.ScriptableConfigs;

public enum DressType
{
    Null = 0,
    ExplosiveKevlar = 10,
    Helmet = 11,
    Kevlar = 12,
    Quiver = 13,
}
