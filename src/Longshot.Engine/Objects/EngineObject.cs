using System.Diagnostics.CodeAnalysis;

namespace Longshot.Engine;

/// <summary>A scene object or a component: something that can be destroyed while references to it remain.</summary>
public abstract class EngineObject
{
    private static int _lastId;

    private protected EngineObject()
    {
    }

    public int InstanceId { get; } = ++_lastId;

    public bool IsDestroyed { get; private protected set; }

    /// <summary>The scene object's name.</summary>
    public abstract string Name { get; set; }

    /// <summary>Destroys this at the end of the frame.</summary>
    public void Destroy() => Lifecycle.DestroyAtFrameEnd(this);

    /// <summary>Destroys this after a delay in game time.</summary>
    public void Destroy(float delaySeconds) => Timers.After(delaySeconds, Destroy, this);

    /// <summary>Disables and destroys this before returning.</summary>
    public abstract void DestroyNow();

    // By id rather than by address, so that sets of objects are walked in the same order in every run.
    public sealed override int GetHashCode() => InstanceId;

    public sealed override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override string ToString() => $"{Name} ({GetType().Name})";
}

public static class Existence
{
    /// <summary>False for nothing and for a destroyed object, also when it is held through an interface.</summary>
    public static bool Exists<T>([NotNullWhen(true)] this T? value) where T : class =>
        value is not (null or EngineObject { IsDestroyed: true });
}
