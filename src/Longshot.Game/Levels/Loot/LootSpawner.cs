/*
 * Spawn starts one routine for each pack, which credits the pack's value to the session, waits its
 * turn and then creates the coin. OnWake must have loaded the currency's record by then, since the
 * coin's prefab comes from it. A subclass moves the place of the throw through SpawnOffset.
 */
namespace Veltrane.Quarn;

/// <summary>Credits packs of coins to the running level, and throws one coin for each.</summary>
public class LootSpawner : Component
{
    private const float DELAY_AROUND_SPAWN = 0.07f;

    /// <summary>The alias of the currency's record.</summary>
    internal string _confPath = "";
    internal LootMoney.MoveTarget _coinsTarget = LootMoney.MoveTarget.COUNTER;
    internal bool _autoCollect = true;
    internal int _packCount = 1;
    internal int _packValue = 1;

    private ConfStock _conf = null!;

    protected virtual Vector3 SpawnOffset => Vector3.Zero;

    public void Spawn()
    {
        for (var pack = 0; pack < _packCount; pack++)
        {
            // Three packs wait 0, 0.07 and 0.14 seconds.
            StartRoutine(SpawnPack(pack * DELAY_AROUND_SPAWN));
        }
    }

    protected override void OnWake() => _conf = Configs.Get<ConfStock>(_confPath);

    private IEnumerator SpawnPack(float delaySeconds)
    {
        // Credited ahead of the wait, so the money does not depend on the coin being made.
        GameContext.Instance.Session.AddEarnedCoins(_packValue);
        yield return Wait.Seconds(delaySeconds);
        var coin = Assets.Create<LootMoney>(_conf.lootPrefab, GameContext.Instance.Level.Transform);
        coin.Transform.Position = Transform.Position + SpawnOffset;
        coin.SetAmount(_packValue);
        coin.Init(_coinsTarget, doJump: true, onGround: false, delay: 0f, _autoCollect);
    }
}
