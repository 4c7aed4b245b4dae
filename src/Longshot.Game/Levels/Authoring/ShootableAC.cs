namespace Veltrane.Quarn;

/// <summary>A practice target: the aim control fires at it, and it only reports its hits.</summary>
public sealed class ShootableAC : Component, IDamageable, IDamageConsumer
{
    internal string _config = "";
    internal int _health;
    internal Collider[] _cols = [];

    public IDamageResolver DamageResolver { get; set; } = null!;

    public Collider[] Cols => _cols;

    public GameObject Consumer => GameObject;

    public void ConsumeDamage(DamageData damageData) => EngineLog.Info($"<color=red>ConsumeDamage{Name}---{damageData}</color>");
}
