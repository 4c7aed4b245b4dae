namespace Game.Scripts.ScriptableConfigs;

public sealed class ConfSpecialOperationLevel : ConfLevel
{
    internal SpecialOperationType operationType;
    internal EnumItemType playerWeaponType;
    internal string operationName = "";
    internal string windowHeaderTerm = "";
    internal string confEnemy = "";
    internal string confEnemyWeapon = "";
    internal string enemyView = "";

    public SpecialOperationType OperationType => operationType;

    public EnumItemType PlayerWeaponType => playerWeaponType;

    public string OperationName => operationName;

    public string WindowHeaderTerm => windowHeaderTerm;

    /// <summary>Alias of the wave enemies' unit record.</summary>
    public string ConfEnemy => confEnemy;

    /// <summary>Alias of the weapon that they carry.</summary>
    public string ConfEnemyWeapon => confEnemyWeapon;

    /// <summary>Template of a wave enemy.</summary>
    public string EnemyView => enemyView;
}
