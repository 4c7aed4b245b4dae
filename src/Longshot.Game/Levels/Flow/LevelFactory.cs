/*
 * A special-operation configuration gives SpecialOperationLevel; anything else, null included,
 * gives a Level built around the service.
 */
namespace Game.Scripts.LevelLogic;

public sealed class LevelFactory
{
    public ILevelLogic Create(ConfLevel? confLevel, CurrentLevelService currentLevelService) =>
        confLevel is ConfSpecialOperationLevel ? new SpecialOperationLevel() : new Level(currentLevelService);
}
