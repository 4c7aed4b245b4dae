/*
 * Destroys the drone on a hit, in a way chosen by isSecurityDrone. Either kind is first marked as
 * a wreck, pays its bonus and reports task progress. A plain drone then explodes and is switched
 * off, while a security drone goes through Fall, whose tween calls Crash on landing.
 */
namespace Game.Scripts.Gameplay.Objects;

/// <summary>A plain drone bursts where it is hit; a security drone is outlined, and spins down to burst on the ground.</summary>
public sealed class Drone : OutlinedObject
{
    public const string FallParameter = "fall";
    public const string DieTrigger = "DieTrigger";
    public const string BodyName = "copter";

    private const string ExplosionPath = "Objects/drone_explosion";
    private const int BonusCoins = 25;
    private const float FallMetresPerSecond = 7f;
    private const float BurstSeconds = 4f;
    private const float CrashSeconds = 3f;
    private static readonly Vector3 EffectLift = Vector3.Up * 0.2f;

    internal bool isSecurityDrone;
    [Wired(Optional = true)] internal Transform? laserTransform;
    [Wired] internal Animator animator = null!;
    internal List<Renderer> renderers = [];
    [Wired] internal Rigidbody rigidbody = null!;

    public override void ConsumeDamage(DamageData data)
    {
        DeactivateAsWreck();
        Wreckage.PayBonus("DroneDestroyed", BonusCoins);
        EventBus.Fire(new TaskProgressEvent("Task_DroneDestroy", 1));
        if (isSecurityDrone)
        {
            Fall();
            return;
        }

        Sound.Play("explosion");
        Wreckage.Effect(ExplosionPath, Transform.Position + EffectLift, BurstSeconds);
        // Raises the deactivation events a second time, through OnDisable.
        GameObject.SetActive(false);
    }

    /// <summary>
    /// Replaces the base version, which would outline a plain drone too.
    /// </summary>
    protected override void ActivateLogic() => outline.Enabled = isSecurityDrone;

    private void Fall()
    {
        Sound.Play("drone_hit");
        renderers.ChangeMaterial("Materials/RustyCopter");
        // LandingPoint uses only the sideways direction of the random vector, not its length, so
        // the path slants about 45 degrees.
        var landing = Wreckage.LandingPoint(Transform, Rng.Shared.InsideUnitSphere);
        // A path of 14 metres takes 2 seconds, and the hit effect below lasts just as long.
        var seconds = Vector3.Distance(Transform.Position, landing) / FallMetresPerSecond;
        Wreckage.Effect("Objects/drone_hit", Transform.Position + EffectLift, seconds, Transform);
        animator.SetBool(FallParameter, true);
        Transform.TweenMove(landing, seconds).Ease(Ease.InCubic).OnComplete(Crash);
    }

    private void Crash()
    {
        // Released to physics only after the tween has ended, so that the two do not both move the
        // drone.
        rigidbody.IsKinematic = false;
        animator.SetTrigger(DieTrigger);
        Wreckage.Effect(ExplosionPath, (Transform.FindDeep(BodyName) ?? Transform).Position, CrashSeconds);
        Sound.Play("explosion");
        outline.Enabled = false;
    }
}
