/*
 * Holds a state's identifier and leaves entering and leaving to its subclasses.
 */
namespace Veltrane.Quarn;

public abstract class GameUnitStateBase<T>(T identifier) : IState<T> where T : Enum
{
    public T Identifier => identifier;

    public abstract void Enter();

    public abstract void Exit();
}
