namespace Game.Scripts.Utils;

/// <summary>The settings of an animation that can be played on any transform.</summary>
public abstract class TweenEffect
{
    public abstract Tween Apply(Transform transform);
}

/// <summary>Plays a <see cref="Utils.TweenEffect"/> on its own object.</summary>
public abstract class TweenEffectObject : Component
{
    public abstract TweenEffect TweenEffect { get; }

    public abstract Tween Play();

    public abstract void Stop(bool immediate);

    protected sealed override void OnWake()
    {
        BakeValues();
        OnAwake();
    }

    protected virtual void BakeValues()
    {
    }

    protected virtual void OnAwake()
    {
    }
}
