namespace Veltrane.Quarn;

/// <summary>Replaces the damage and the market price of the weapons that it lists.</summary>
public sealed class WeaponParamsConfigSE : ICheckedRemoteRecord
{
    public List<WeaponParamsData> WeaponParamsData = [];

    /// <summary>Every entry names a weapon of the design, once, with values that fit it.</summary>
    public string? Fault =>
        WeaponParamsData.GroupBy(entry => entry.ProtoId).FirstOrDefault(group => group.Count() > 1) is { } twice
            ? $"Weapon {twice.Key} has more than one entry."
            : WeaponParamsData.Select(entry => entry.Fault).FirstOrDefault(fault => fault is not null);

    /// <summary>The entry now in force for an item, if there is one.</summary>
    internal static WeaponParamsData? For(uint protoId) =>
        Remotes.Record<WeaponParamsConfigSE>(RemoteConfigType.WeaponParams).WeaponParamsData.Find(entry => entry.ProtoId == protoId);
}

public sealed class WeaponParamsData
{
    /// <summary>Ten times the hardest shot of the design: more would end a level at the first hit.</summary>
    private const float MostShotDamage = 100f;

    private const string WeaponAliases = "weapons/";

    public int ProtoId;
    public int MarketPrice;
    public float Damage;

    /// <summary>Read by nothing: a weapon's reload comes from its record, and the player's from the upgrade table.</summary>
    public float ReloadingTime;

    /// <summary>
    /// A price below zero would pay the player for buying; an id that names no weapon is a mistake that would go unnoticed.
    /// </summary>
    internal string? Fault =>
        !ConfigsProtoIdByAliasData.GetAllEntries().Any(entry => entry.Key == ProtoId && entry.Value.StartsWith(WeaponAliases))
            ? $"No weapon has the id {ProtoId}."
        : MarketPrice < 0 ? $"Weapon {ProtoId} has a price below zero."
        : !(float.IsFinite(Damage) && Damage is >= 0f and <= MostShotDamage)
            ? $"Weapon {ProtoId} deals {Damage}, outside 0 to {MostShotDamage}."
        : null;
}
