namespace Veltrane.Quarn;

/// <summary>Tags its object when it wakes.</summary>
public abstract class TagActivator<T> : Component where T : class, ITag, new()
{
    protected override void OnWake() => TagService.Ensure<T>(GameObject);
}

public sealed class IsIgnoreDamageTagActivator : TagActivator<IsIgnoreDamageTag>;

/// <summary>Lets a level object be shot before its stage has begun.</summary>
public sealed class CanActivateTagActivator : TagActivator<CanActivateTag>;

/// <summary>Tags an object when that object is set up.</summary>
public abstract class TagActivatorAuthoringComponent<T> : EntityAuthoringComponent<T> where T : class, ITag, new()
{
    public override void Process(GameObject entity)
    {
        base.Process(entity);
        TagService.Ensure<T>(entity);
    }
}

public sealed class CanActivateTagAuthoringComponent : TagActivatorAuthoringComponent<CanActivateTag>;

public sealed class UnitMovingAtStartTagAuthoringComponent : TagActivatorAuthoringComponent<UnitMovingAtStartTag>;
