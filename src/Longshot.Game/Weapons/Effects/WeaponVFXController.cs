namespace Game.Scripts.Weapons;

/// <summary>A scene's pools of effects and projectiles, one for each resource path. What is taken is its taker's until returned.</summary>
public sealed class WeaponVFXController : Component
{
    private readonly Dictionary<string, Pool<GameObject>> vfxPools = [];

    public static WeaponVFXController? Instance { get => field.Exists() ? field : null; private set; }

    public GameObject? GetVFX(string? vfxPath)
    {
        if (string.IsNullOrWhiteSpace(vfxPath))
        {
            EngineLog.Warn("WeaponVFXController.GetVFX called with empty path.");
            return null;
        }

        if (!vfxPools.TryGetValue(vfxPath, out var pool) || !pool.OriginalPrefab.Exists())
        {
            vfxPools[vfxPath] = pool = CreatePool(vfxPath);
        }

        // Pooled objects may have been destroyed; an emptied pool makes a new one.
        var vfx = pool.Get();
        while (!vfx.Exists())
        {
            vfx = pool.Get();
        }

        return vfx;
    }

    public void ReturnVFX(string? vfxPath, GameObject? vfx)
    {
        if (vfxPath is not null && vfx.Exists() && vfxPools.TryGetValue(vfxPath, out var pool))
        {
            pool.Release(vfx);
        }
    }

    protected override void OnWake() => Instance = this;

    private Pool<GameObject> CreatePool(string vfxPath) => new(size: 1, Assets.Load<GameObject>(vfxPath), Transform);
}
