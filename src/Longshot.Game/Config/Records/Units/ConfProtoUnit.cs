namespace Game.Scripts.ScriptableConfigs;

public sealed class ConfProtoUnit : ConfigIdentifierBase
{
    internal EnemyType enemyType;
    internal float maxHp;
    internal string hpPrefab = "";
    internal string headshotPrefab = "";
    internal float moveSpeed = 1f;
    internal List<ConfAnimationPack> hitAnimations = [];
    internal List<ConfAnimationPack> deathAnimations = [];

    /// <summary>The role, which picks the unit's state set.</summary>
    public EnemyType EnemyType => enemyType;

    /// <summary>Before the difficulty table scales it.</summary>
    public float MaxHp => maxHp;

    /// <summary>Template of the health bar.</summary>
    public string HpPrefab => hpPrefab;

    /// <summary>Template of the title shown on a head kill.</summary>
    public string HeadshotPrefab => headshotPrefab;

    public float MoveSpeed => moveSpeed;

    public List<ConfAnimationPack> HitAnimations => hitAnimations;

    public List<ConfAnimationPack> DeathAnimations => deathAnimations;
}
