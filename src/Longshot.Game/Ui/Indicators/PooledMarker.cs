namespace Veltrane.Quarn;

/// <summary>A short-lived sign in the world, which returns to its pool when it is switched off.</summary>
public abstract class PooledMarker : Component
{
    [Wired] internal Transform _view = null!;

    /// <summary>Starts afresh, even in the middle of a showing.</summary>
    public void ShowAnimation()
    {
        this.KillTweens();
        GameObject.Show();
        Reset();
        Animate(Tween.Sequence(this));
    }

    protected abstract void Reset();

    protected abstract void Animate(Sequence sequence);

    protected override void OnEnable() => Reset();

    protected override void OnDisable()
    {
        this.KillTweens();

        // Otherwise it is going down with its scene, and so is the pool.
        if (!GameObject.ActiveSelf)
        {
            Assets.Release(GameObject);
        }
    }
}
