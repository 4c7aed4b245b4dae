/*
 * Points a coin at the money counter in the interface. Init stores the target for OnStart to read,
 * so it must run first; OnStart then finds the counter's transform and passes on to the base
 * start.
 */
namespace Veltrane.Quarn.Core;

/// <summary>A coin in the level. It is only for show: its spawner has already credited it.</summary>
public sealed class LootMoney : LootBase
{
    internal MoveTarget _target;
    internal int _coinAmount = 1;

    public enum MoveTarget
    {
        PLAYER = 0,
        COUNTER = 1,
    }

    public void Init(MoveTarget target, bool doJump, bool onGround, float delay, bool autoMove)
    {
        _target = target;
        InitPayout(doJump, onGround, delay, autoMove);
    }

    public void SetAmount(int amount) => _coinAmount = amount;

    protected override void OnStart()
    {
        // PLAYER is refused here, at the start, and not in Init.
        if (_target != MoveTarget.COUNTER)
        {
            throw new NotImplementedException("Coins can only fly to the money counter.");
        }

        Target = UI.GetOrCreate<StockCountersWindow>().MoneyFlyTarget;
        TargetType = MoveTargetType.UI;
        SyncCountersWhenTaken();
        base.OnStart();
    }
}
