namespace Game.Scripts.LevelLogic;

public enum ActivationType
{
    /// <summary>As the player sets off towards the stage.</summary>
    Before = 0,

    /// <summary>When he has arrived.</summary>
    After = 1,
}

/// <summary>Something that belongs to one stage.</summary>
public interface IStageIndex
{
    int TargetStage { get; }
}

/// <summary>Marks an object as active for the length of a stage.</summary>
public interface IEntityStageActivator
{
    int TargetStage { get; }

    ActivationType ActivationType { get; }

    void Activate();

    void Deactivate();
}
