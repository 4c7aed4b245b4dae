namespace Veltrane.Quarn.Core;

/// <summary>Marks an instance that an <see cref="ObjectPool"/> made.</summary>
public sealed class TemplateReference : Component
{
    internal event Action<GameObject>? Destroyed;

    public GameObject? Template { get; set; }

    /// <summary>Tells one use of the instance from the next.</summary>
    [NotCopied] internal int ReleaseCount { get; set; }

    protected override void OnDestroy() => Destroyed?.Invoke(GameObject);
}

/// <summary>For a component on a pooled instance's root that wants to hear of its comings and goings.</summary>
public interface IPoolListener
{
    /// <summary>After the instance was activated.</summary>
    void OnReused()
    {
    }

    /// <summary>After the instance was deactivated.</summary>
    void OnReleased()
    {
    }
}
