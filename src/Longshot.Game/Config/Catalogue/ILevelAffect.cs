namespace LevelOverrideCommands;

/// <summary>A change to the level catalogue that can be switched on.</summary>
public interface ILevelAffect
{
    bool IsActive { get; }
}

/// <summary>Replaces the level that has the same id.</summary>
public interface ICustomLevel : ILevelAffect
{
    ConfLevel CustomLevel { get; }
}

/// <summary>Exchanges two levels of one location, named by their ids.</summary>
public interface ILevelOrderSwap : ILevelAffect
{
    int IdFrom { get; }

    int IdTo { get; }
}
