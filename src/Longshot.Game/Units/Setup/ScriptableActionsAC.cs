namespace Veltrane.Quarn;

/// <summary>One step of a teammate's script.</summary>
public sealed class ScriptableAction
{
    public EnumScriptableAction Type;
    public Transform? Target;

    /// <summary>The speed of a move; the seconds of a turn or a wait.</summary>
    public float Number;
}

public sealed class ScriptableActions
{
    public List<ScriptableAction> Actions { get; } = [];
}

/// <summary>A teammate's script.</summary>
public sealed class ScriptableActionsAC : EntityAuthoringComponent<ScriptableActions>
{
    internal ScriptableAction[] _actions = [];

    public override void Process(GameObject entity)
    {
        data = new ScriptableActions();
        data.Actions.AddRange(_actions);
        base.Process(entity);
    }
}
