namespace Veltrane.Quarn;

/// <summary>Throws coins, once, from where a level object is destroyed. Its own object outlasts the wreck.</summary>
public sealed class WreckLoot : LootSpawner
{
    [Wired] internal StagedObject _source = null!;

    protected override Vector3 SpawnOffset => _source.Transform.Position - Transform.Position + Vector3.Up;

    protected override void OnWake()
    {
        base.OnWake();
        _source.OnDeactivate += SpawnIfWrecked;
    }

    private void SpawnIfWrecked()
    {
        if (_source.IsWrecked)
        {
            _source.OnDeactivate -= SpawnIfWrecked;
            Spawn();
        }
    }
}
