namespace Game.Scripts.Gameplay.Objects;

/// <summary>A shootable object that an outline points out once it is active.</summary>
public abstract class OutlinedObject : DamageableStagedObject
{
    [Wired] internal Outline outline = null!;

    protected override void Initialize()
    {
        base.Initialize();
        outline.Enabled = false;
    }

    protected override void ActivateLogic() => outline.Enabled = true;
}
