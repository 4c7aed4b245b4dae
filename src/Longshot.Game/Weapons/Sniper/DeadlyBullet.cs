/*
 * Plays the winning shot as one coroutine. PLAYER_DEADLY_BULLET takes a bullet, hands the camera
 * to it and waits in SlowMotionEffect for three coroutines that run side by side: BendTime writes
 * the global time scale, Fly moves the bullet by that scaled time and calls onHit on arrival, and
 * AnimateApproach watches the remaining distance. They meet only in the bullet's transform and
 * Time.Scale, and normal speed returns once all three have ended.
 */
namespace Game.Scripts.Weapons;

/// <summary>The level's last bullet, which the camera follows to its target in deep slow motion.</summary>
internal sealed class DeadlyBullet(ICoroutineDispatcher dispatcher, WeaponProjectiles effects)
{
    public const string CameraTargetNode = "CameraTarget";
    public const string ResetTrigger = "Reset";
    public const string MoveToHitTrigger = "MoveToHit";
    public const string MuzzleEffectPath = "Objects/Bullets/DeadlyShootFx";

    private const float MuzzleEffectSeconds = 2f;
    private const float AftermathSeconds = 0.5f;

    // Time all but stands while the bullet leaves the muzzle, then gathers pace. Both rates are per real second.
    private const float HoldRealSeconds = 1.5f;
    private const float SlowestScale = 0.0015f;
    private const float FastestScale = 0.08f;
    private const float ScaleGain = 0.03f;
    private const float SpeedGain = 30f;
    private const float StartMetresPerSecond = 200f;
    private const float TopMetresPerSecond = 350f;

    private const float ApproachMetres = 11f;
    private const float ArrivalMetres = 0.1f;

    /// <summary>
    /// Kept beyond the coroutine so that Hide can reach the bullet when the scope is taken down in
    /// mid-flight. Null until the first shot.
    /// </summary>
    private GameObject? deadlyBulletObject;

    public IEnumerator PLAYER_DEADLY_BULLET(string projectilePath, Vector3 startPoint, Vector3 endPoint, Action onHit)
    {
        Vibration.VibrateHeavy();
        Sound.Play("slowdown");
        var bullet = InitPlayerDeadlyBullet(projectilePath, startPoint, endPoint);
        effects.SPAWN_EFFECT(MuzzleEffectPath, startPoint, bullet.Transform.Forward, MuzzleEffectSeconds);

        var animator = bullet.GetChild<Animator>();
        animator.SetTrigger(ResetTrigger);
        CameraManager.SetTarget(bullet.Transform.RequireNode(CameraTargetNode), instant: true);
        CameraManager.Activate(EnumCameraType.BULLET);
        yield return SlowMotionEffect(bullet.Transform, animator, endPoint, onHit);

        Hide();
        yield return Wait.Seconds(AftermathSeconds);
        CameraManager.Activate(EnumCameraType.FINISH);
    }

    public void Hide()
    {
        if (deadlyBulletObject.Exists())
        {
            deadlyBulletObject.SetActive(false);
        }
    }

    /// <summary>
    /// The scale stays at 0.0015 for 1.5 s, then grows by 0.03 a second and passes 0.08 after about
    /// 4.1 s. However long the wait for Shots.Unpaused lasts, a pass adds just one frame's delta to
    /// elapsed.
    /// </summary>
    private static IEnumerator BendTime()
    {
        // Set in every frame, since the slow motion of an earlier kill may still be running out.
        for (var (elapsed, scale) = (0f, 0f); scale < FastestScale; elapsed += Time.UnscaledDeltaTime)
        {
            Time.Scale = scale = SlowestScale + MathF.Max(elapsed - HoldRealSeconds, 0f) * ScaleGain;
            yield return null;
            yield return Shots.Unpaused;
        }
    }

    private static IEnumerator Fly(Transform bullet, Vector3 end, Action onHit)
    {
        // Gives BendTime a frame to set the scale first. At 200 m/s, one step of 1/60 s at full
        // speed would already carry the bullet 3.3 m.
        yield return null;
        var (speed, delay) = (StartMetresPerSecond, HoldRealSeconds);
        while (Vector3.Distance(bullet.Position, end) > ArrivalMetres)
        {
            // MoveTowards stops at the end point instead of overshooting it, so even a long frame
            // brings the distance under ArrivalMetres.
            bullet.Position = Vector3.MoveTowards(bullet.Position, end, speed * Time.DeltaTime);
            if (delay > 0f)
            {
                delay -= Time.UnscaledDeltaTime;
            }
            else
            {
                speed = MathF.Min(speed + SpeedGain * Time.UnscaledDeltaTime, TopMetresPerSecond);
            }

            yield return null;
        }

        // Just the mesh disappears. The object stays active because the camera's target is a node
        // of it and BendTime may still be running.
        bullet.GameObject.GetChild<MeshRenderer>().Enabled = false;
        onHit();
        Sound.Play("headshot");
    }

    private static IEnumerator AnimateApproach(Transform bullet, Animator animator, Vector3 end)
    {
        // Holds at once when the shot starts within 11 m, and still holds after the bullet has
        // arrived, so this wait can't outlast the flight.
        yield return Wait.Until(() => Vector3.Distance(bullet.Position, end) <= ApproachMetres);
        animator.SetTrigger(MoveToHitTrigger);
    }

    private GameObject InitPlayerDeadlyBullet(string path, Vector3 start, Vector3 end)
    {
        deadlyBulletObject = WeaponProjectiles.Take(path, start, end - start)
            ?? throw new InvalidOperationException($"There is no bullet \"{path}\".");
        deadlyBulletObject.SetActive(true);
        return deadlyBulletObject;
    }

    private IEnumerator SlowMotionEffect(Transform bullet, Animator animator, Vector3 end, Action onHit)
    {
        UI.Hide<AimWindow>(immediate: true);
        UI.Hide<AimPanel>(immediate: true);
        // Ends with the slowest of the three. The bullet covers about 27 m while time gathers
        // pace, so a nearer target is hit before the slow motion ends. If the dispatcher is
        // disposed meanwhile, the reset below doesn't run and the scale is left to the caller.
        yield return dispatcher.RunAndWaitAll([BendTime(), Fly(bullet, end, onHit), AnimateApproach(bullet, animator, end)]);
        Time.Scale = 1f;
        CameraManager.Feedbacks.Shake();
    }
}
