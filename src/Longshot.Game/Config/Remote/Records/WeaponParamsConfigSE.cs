namespace Veltrane.Quarn;

/// <summary>Replaces the damage and the market price of the weapons that it lists.</summary>
public sealed class WeaponParamsConfigSE
{
    public List<WeaponParamsData> WeaponParamsData = [];

    /// <summary>The entry now in force for an item, if there is one.</summary>
    internal static WeaponParamsData? For(uint protoId) =>
        Remotes.Record<WeaponParamsConfigSE>(RemoteConfigType.WeaponParams).WeaponParamsData.Find(entry => entry.ProtoId == protoId);
}

public sealed class WeaponParamsData
{
    /// <summary>Ten times the hardest shot of the design: more would end a level at the first hit.</summary>
    private const float MostShotDamage = 100f;

    public int ProtoId;
    public int MarketPrice;
    public float Damage;
    public float ReloadingTime;

    /// <summary>Null for an amount that no wallet could pay or take, so that the design price holds.</summary>
    internal int? UsablePrice => MarketPrice >= 0 ? MarketPrice : null;

    /// <summary>Null for a damage that could not be dealt, so that the design damage holds.</summary>
    internal float? UsableDamage => float.IsFinite(Damage) && Damage is >= 0f and <= MostShotDamage ? Damage : null;
}
