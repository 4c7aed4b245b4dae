/*
 * Pairs a load status with an error; a default status is 0, which is neither NEW nor LOAD.
 */
namespace Veltrane.Quarn;

public enum LoadOrCreateStatus
{
    NEW = 1,
    LOAD = 2,
}

public readonly record struct LoadOrCreateResult(LoadOrCreateStatus Status, PersistError PersistError);
