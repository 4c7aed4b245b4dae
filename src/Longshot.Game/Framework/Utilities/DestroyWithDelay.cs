namespace Orvik;

/// <summary>For binding to an event of a template or an animation.</summary>
public sealed class DestroyWithDelay : Component
{
    internal float seconds = 3f;

    /// <summary>Starts the countdown. Nothing happens until something calls this.</summary>
    public new void OnStart() => GameObject.Destroy(seconds);
}
