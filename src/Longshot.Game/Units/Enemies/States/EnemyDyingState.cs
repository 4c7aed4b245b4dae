/*
 * Takes a unit out of play in two layers. UnitDying does what every death needs: animation,
 * highlight, weapon, navigation, health bar, tags and the death event. EnemyDying runs it and then
 * reports progress for tasks, so a subclass chooses by the routine it returns whether the death
 * counts.
 */
namespace Veltrane.Quarn;

public class EnemyDyingState(EnemyUnit unit) : EnemyStateBase(unit, EnemyStateType.Dying)
{
    protected override IEnumerator MainLogic()
    {
        Model.StopPlayIdleAnimation();
        return EnemyDying();
    }

    /// <summary>A death that counts as a kill.</summary>
    protected IEnumerator EnemyDying(IEnumerator? onDied = null)
    {
        yield return UnitDying();
        EventBus.Fire(new TaskProgressEvent(TaskEvents.EnemyKill, 1));
        // A boss counts twice, once as an enemy and once as a boss.
        if (_unit.UnitObject.Proto.EnemyType == EnemyType.Boss)
        {
            EventBus.Fire(new TaskProgressEvent(TaskEvents.BossKill, 1));
        }

        yield return onDied;
    }

    protected IEnumerator UnitDying(IEnumerator? onDied = null)
    {
        Model.Death(_unit.LastDamageData);
        HighlightController.Highlight(false);
        HighlightController.SetHighlightWidth(0f);
        // The weapon is set to idle while still in hand, then dropped; the frame's pause happens
        // only for armed units.
        if (_unit.UnitObject.IsArmed)
        {
            Weapons.SetWeaponState(WeaponState.IDLE);
            DropWeapon();
            yield return null;
        }

        _unit.DeactivateNavMesh();
        _unit.RemoveHealthBar();
        // Fired before the activity tags are deleted.
        EventBus.Fire(new UnitDiedEvent(_unit));
        TagService.Del<IsActiveTag>(SceneObject);
        TagService.Del<CanActivateTag>(SceneObject);
        yield return onDied;
    }

    private void DropWeapon() =>
        EnemyLogicExtensions.DropItem(Weapons.CurrentWeapon!.GameObject, Vector3.Zero, Vector3.Up, UnitContext.Root?.Transform);
}

public sealed class EnemyWithWeaponDyingState(EnemyUnit unit) : EnemyDyingState(unit)
{
    protected override IEnumerator MainLogic() => EnemyDying();
}

/// <summary>A death that is nobody's kill.</summary>
public sealed class FriendlyUnitDyingState(EnemyUnit unit) : EnemyDyingState(unit)
{
    protected override IEnumerator MainLogic() => UnitDying();
}
