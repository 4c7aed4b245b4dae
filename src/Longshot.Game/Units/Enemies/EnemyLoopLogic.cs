/*
 * Runs four routines side by side on the unit's local runner, apart from the routines of its
 * current state. Three are endless per-frame checks that read the unit's damage and health, and
 * the fourth waits for death and moves the unit to Dying. StartLogic begins them and Dispose ends
 * them. A rewind replaces the state machine but leaves these running, which works because the
 * state is changed through the unit.
 */
namespace Veltrane.Quarn;

/// <summary>What an enemy does in every state: it flinches, shows its health, rewards a head shot, and dies.</summary>
public sealed class EnemyLoopLogic(EnemyUnit unit, ICoroutineRunner routineRunner) : IDisposable
{
    private const int HeadshotBonusCoins = 50;
    private const string HeadshotTerm = "Headshot";

    private IDisposable? _wrapper;

    /// <summary>
    /// DeadAfterDamage is the only one of the four that can finish, so it is the one that the wait
    /// for the first is about.
    /// </summary>
    public void StartLogic() => _wrapper = CoroutineTool.RunCoroutinesAndWaitFirst(
        routineRunner, [EveryFrame(HeadshotIndicator), EveryFrame(UpdateHpIndicator), EveryFrame(HitAfterDamage), DeadAfterDamage()]);

    /// <summary>
    /// Does nothing if StartLogic has not run yet.
    /// </summary>
    public void Dispose() => _wrapper?.Dispose();

    private static IEnumerator EveryFrame(Action check)
    {
        while (true)
        {
            check();
            yield return null;
        }
    }

    private void HeadshotIndicator()
    {
        if (!unit.Damaged || !unit.DamageData.IsHeadShoot || unit.UnitObject.Party is EnumParty.FRIEND or EnumParty.NEUTRAL)
        {
            return;
        }

        // The title needs a bullet but not a kill, whereas the reward below needs a kill but not a
        // bullet: a deadly head hit of another damage type pays 50 coins without a title.
        if (unit.DamageData.DamageType == EnumDamageType.BULLET)
        {
            ShowHeadshotTitle();
        }

        if (!unit.IsAlive)
        {
            EventBus.Fire(new TaskProgressEvent(TaskEvents.Headshot, 1));
            GameContext.Instance.Session.AddBonusCoins(HeadshotBonusCoins);
            UI.Show<KillFeedWindow>().KillFeedBlock.CreateBonus(HeadshotTerm, HeadshotBonusCoins);
        }
    }

    private void ShowHeadshotTitle()
    {
        var label = Assets.Reuse(Assets.Load<HeadshotIndicatorView>(unit.UnitObject.Proto.HeadshotPrefab));
        label.Transform.Position = unit.EndOfHeadPoint.Position;
        label.ShowAnimation();
    }

    private void UpdateHpIndicator()
    {
        if (unit.Health.IsFull || !unit.IsAlive)
        {
            unit.HealthView.Hide();
        }
        else
        {
            unit.HealthView.Show();
        }

        // The value is set even while the view is hidden. The cast drops the fraction, so 0.6
        // health is passed on as 0.
        unit.HealthView.Set((int)unit.Health.Current);
    }

    private void HitAfterDamage()
    {
        if (unit.Damaged)
        {
            unit.ModelController.MakeHit(unit.DamageData);
        }
    }

    private IEnumerator DeadAfterDamage()
    {
        yield return Wait.While(() => unit.IsAlive);
        // The marker is for GROUP_BAD alone, but units of every party go on to Dying.
        if (unit.UnitObject.Party == EnumParty.GROUP_BAD)
        {
            var marker = Assets.Reuse(Assets.Load<EnemyDeathIndicator>(EnemyDeathIndicator.TemplatePath));
            marker.Transform.Position = unit.EndOfHeadPoint.Position;
            marker.ShowAnimation();
        }

        unit.SetState(EnemyStateType.Dying);
    }
}
