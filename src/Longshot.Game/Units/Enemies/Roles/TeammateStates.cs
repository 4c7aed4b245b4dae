/*
 * Spawns a teammate and plays the list of actions held by its ScriptableActionsAC. The spawn state
 * highlights the unit, sets up navigation and passes straight on to combat. There the actions run
 * strictly in order, each turned by Perform into something to wait for, and the end of the list
 * completes the linked goal and reports the task.
 */
namespace Veltrane.Quarn;

/// <summary>A teammate is never activated, so no enemy ever picks it as a target.</summary>
public sealed class TeammateSpawnedState(EnemyUnit unit) : EnemyStateBase(unit, EnemyStateType.Spawned)
{
    protected override IEnumerator MainLogic()
    {
        SetUnitFriendlyHighlightData(HighlightController.DefaultWidth);

        // This switches the agent off, so it must come before a script that may begin with a move.
        _unit.SetNavMesh();
        _unit.SetState(EnemyStateType.Combat);
        yield break;
    }

    private void SetUnitFriendlyHighlightData(float width)
    {
        EnemyHighlightUtils.SetFriendlyHighlightData(_unit, OutlineMode.OutlineAll);
        HighlightController.SetHighlightWidth(width);
        HighlightController.Highlight(true);
    }
}

/// <summary>Plays the teammate's script once, and then completes its goal.</summary>
public sealed class TeammateCombatState(EnemyUnit unit) : EnemyStateBase(unit, EnemyStateType.Combat)
{
    private const float ArrivalMetres = 1f;

    /// <summary>
    /// True only between the start of a move and its stop, so that StopMove acts once.
    /// </summary>
    private bool _isMoving;
    private Tween? _tween;

    /// <summary>
    /// The state may be left in the middle of an action, so a walk or a turn under way is ended
    /// here.
    /// </summary>
    protected override void OnExit()
    {
        StopMove();
        _tween?.Kill();
    }

    protected override IEnumerator MainLogic()
    {
        HighlightController.Highlight(false);
        // Only a unit tagged as able to be activated waits for its activation; others start the
        // script at once.
        if (Has<CanActivateTag>())
        {
            yield return Wait.Until(Has<IsActiveTag>);
        }

        _unit.CreateHealthBar();
        HighlightController.Highlight(true);
        if (SceneObject.GetComponent<ScriptableActionsAC>() is not { } script)
        {
            EngineLog.Error($"[{nameof(TeammateCombatState)}]. Enemy is not contain ScriptableActionsAC.");
            yield break;
        }

        foreach (var action in script.data.Actions)
        {
            // Checked when the action's turn comes, not beforehand: earlier actions have been
            // played by then. Stopping here leaves the goal uncompleted.
            if (action.Type == EnumScriptableAction.WAIT_UNIT_ALIVE && action.Target?.GetComponent<EnemyUnit>() is null)
            {
                EngineLog.Error($"[{nameof(TeammateCombatState)}] Enemy unit is not found.");
                yield break;
            }

            yield return Perform(action);
        }

        if (TagService.Exists<TeammateLevelGoalLinkTag>(SceneObject, out var link))
        {
            link.Complete();
        }

        EventBus.Fire(new UnitTaskCompletedEvent(_unit));
        HighlightController.Highlight(false);
        _unit.RemoveHealthBar();
    }

    /// <returns>What to wait for; nothing is one frame.</returns>
    private object? Perform(ScriptableAction action)
    {
        // The meaning of Number depends on the action: speed for a move, length of the turn for a
        // look, seconds for a wait.
        switch (action.Type)
        {
            case EnumScriptableAction.MOVE:
                return TeammateMoveToPoint(action.Target!.Position, action.Number);
            case EnumScriptableAction.LOOK_AT:
                // The turn is not waited for: the next action starts a frame later, while the unit
                // may still be turning.
                _tween = _unit.TurnTo(action.Target!.Position, action.Number);
                return null;
            case EnumScriptableAction.WAIT_TIME:
                return Wait.Seconds(action.Number);
            case EnumScriptableAction.WAIT_UNIT_ALIVE:
                var enemy = action.Target!.GetComponent<EnemyUnit>()!;
                // Holds the script until the target is dead, not until it appears.
                return Wait.While(() => enemy.IsAlive);
            case EnumScriptableAction.PLAYER_SHOOT:
                // Either a shot by the player or a wound to this unit lets the script go on.
                return Dispatcher.RunAndWaitFirst([PlayerShot(), EnemyHurt()]);
            default:
                EngineLog.Error($"[{nameof(TeammateCombatState)}] Action type: {action.Type} is not handled.");
                return null;
        }
    }

    private IEnumerator TeammateMoveToPoint(Vector3 position, float speed)
    {
        // The spawn state left the agent off, so each move switches it on before giving a
        // destination.
        _unit.ActivateNavMeshAgent(true);
        _unit.SetSpeed(speed);
        _unit.SetDestination(position);
        Model.StartMove(true);
        _isMoving = true;
        // Arrival is judged by straight distance, so the unit may stop up to a metre short.
        yield return Wait.Until(() => Vector3.Distance(_unit.Transform.Position, position) <= ArrivalMetres);
        StopMove();
    }

    private void StopMove()
    {
        if (_isMoving)
        {
            _isMoving = false;
            _unit.StopWalking();
        }
    }
}
