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
    public int ProtoId;
    public int MarketPrice;
    public float Damage;
    public float ReloadingTime;
}
