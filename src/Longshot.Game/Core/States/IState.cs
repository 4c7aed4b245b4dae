/*
 * One state of a StateMachine, found by its Identifier; Exit runs before the next state's Enter.
 */
namespace Game.Scripts.Utils;

public interface IState<out T> where T : Enum
{
    T Identifier { get; }

    void Enter();

    void Exit();
}
