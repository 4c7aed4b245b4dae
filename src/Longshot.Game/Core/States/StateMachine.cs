namespace Game.Scripts.Utils;

/// <summary>Switches between states. A change to the current state restarts it; one made inside a change runs nested, at once.</summary>
public sealed class StateMachine<T>(params IState<T>[] states) where T : Enum
{
    private readonly List<IState<T>> _states = [.. states];
    private IState<T>? _currentState;

    public StateMachine(T initState, params IState<T>[] states)
        : this(states) => ChangeState(initState);

    public T CurrentState => (_currentState ?? throw new InvalidOperationException("No state has been entered yet.")).Identifier;

    /// <summary>Of states that share an identifier, only the first is ever entered.</summary>
    public void AddState(IState<T> state) => _states.Add(state);

    /// <summary>Leaves the current state for none; the next change enters its state without leaving another.</summary>
    public void Leave()
    {
        var current = _currentState;
        _currentState = null;
        current?.Exit();
    }

    public void ChangeState(T identifier)
    {
        var next = Find(identifier);
        _currentState?.Exit();
        _currentState = next;
        next.Enter();
    }

    private IState<T> Find(T identifier)
    {
        foreach (var state in _states)
        {
            if (EqualityComparer<T>.Default.Equals(state.Identifier, identifier))
            {
                return state;
            }
        }

        throw new ArgumentException($"There is no state {identifier}.", nameof(identifier));
    }
}
