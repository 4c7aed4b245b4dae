namespace Veltrane.Quarn;

/// <summary>
/// A boss is never confused: the alarm sends it straight into the fight. Revived in a later stage of his, he is in it already,
/// as he was when that stage began.
/// </summary>
public sealed class BossIdleState(EnemyUnit unit) : EnemyIdleState(unit)
{
    protected override IEnumerator MainLogic() =>
        _unit.FindPoints<EnemyCombatPointsContainer>() is null ? OldMainLogic()
        : _unit.CombatPointsTaken > 0 ? OnAlarm()
        : base.MainLogic();

    protected override IEnumerator OnAlarm()
    {
        _unit.SetState(EnemyStateType.Combat);
        yield break;
    }
}

/// <summary>
/// With combat points, the boss takes one for each stage and every hit costs it 1. Without, it fires long bursts and runs to a random
/// point of its path after each.
/// </summary>
public sealed class BossCombatState : EnemyCombatState
{
    private const float RunSpeed = 5.5f;
    private const int PlainBurst = 3;

    private static readonly (int Shots, float CooldownSeconds) SpecialBurst = (12, 15f);
    private static readonly (int Shots, float CooldownSeconds) PrimaryBurst = (6, 8f);

    private readonly List<EnemyCombatPoint>? _combatPoints;

    public BossCombatState(EnemyUnit unit)
        : base(unit)
    {
        _combatPoints = unit.FindPoints<EnemyCombatPointsContainer>()?.Points;
        if (_combatPoints is not null)
        {
            unit.DamageResolver.SetDamageFilter(new BossFilterDamage());
        }
    }

    protected override IEnumerator MainLogic() =>
        _combatPoints is null ? Combat(OldBossCombatAction, canSit: false) : CombatLogic(_combatPoints);

    /// <remarks>
    /// The count of points taken is the unit's, since a revive gives him fresh states in the middle of his stages: he then goes
    /// back to the point of the stage that is played again, and not to the first.
    /// </remarks>
    private IEnumerator CombatLogic(List<EnemyCombatPoint> points)
    {
        for (; _unit.CombatPointsTaken < points.Count; _unit.CombatPointsTaken++)
        {
            var point = points[_unit.CombatPointsTaken];
            var stageEnded = false;
            Dispatcher.WaitEvent<LevelStageEndedEvent>(_ => stageEnded = true);
            yield return Dispatcher.RunAndWaitFirst(
                [RunToCombatPoint(point.GameObject, resetWeaponScope: true, RunSpeed), CoroutineUtils.Suspend(() => stageEnded)]);
            if (!stageEnded)
            {
                yield return Dispatcher.RunAndWaitFirst([FightAt(point), CoroutineUtils.Suspend(() => stageEnded)]);
                LeavePoint();
                yield return null;
            }
        }
    }

    private IEnumerator OldBossCombatAction()
    {
        if (Weapons.CurrentWeaponUnit!.ProtoWeapon.needScopeAiming)
        {
            Model.SetScopeAim(true);
        }

        yield return Attack(NextBurst());
        if (_unit.GetRandomPathPoint() is { } point)
        {
            _unit.UnitObject.SetCombatPoint(point);
        }
    }

    /// <summary>The longest burst that has cooled down, whose cooldown then starts.</summary>
    private int NextBurst()
    {
        var (now, cooldowns) = ((float)Time.GameTime, Cooldowns);
        if (cooldowns.SpecialAttackStamp <= now)
        {
            cooldowns.SpecialAttackStamp = now + SpecialBurst.CooldownSeconds;
            return SpecialBurst.Shots;
        }

        if (cooldowns.PrimaryAttackStamp <= now)
        {
            cooldowns.PrimaryAttackStamp = now + PrimaryBurst.CooldownSeconds;
            return PrimaryBurst.Shots;
        }

        return PlainBurst;
    }
}
