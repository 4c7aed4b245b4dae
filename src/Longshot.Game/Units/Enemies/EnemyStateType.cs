/*
 * Lists the keys of an enemy's states; EnemyUnit reports Null until it is initialized.
 */
namespace Veltrane.Quarn;

public enum EnemyStateType
{
    Null = 0,
    IDLE = 10,
    Spawned = 11,
    Combat = 12,
    Hit = 13,
    Dying = 14,
    Empty = 15,
}
