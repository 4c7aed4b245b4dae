/*
 * Runs an enemy's bursts, reloads, crouching and grenade throws as coroutines. A burst follows
 * AttackBehavior: wait for a target, aim, raise the weapon, then hold SHOT until enough shots are
 * counted or the clip is empty. CountShots runs beside it and they share _shootingCount;
 * FireRelease, handed to the dispatcher with the burst, stops the counter and zeroes the count.
 * The current burst and the grenade in hand sit in fields so that CeaseFire and
 * DisposeThrowGrenade can break them off, which allows for one of each at a time.
 */
namespace Veltrane.Quarn;

/// <summary>An enemy's moves in a fight. With nobody to fight, as between a defeat and a revive, its attacks wait.</summary>
public sealed class EnemyCombatLogic(EnemyUnit unit)
{
    private const float AccuracyAgainstPlayer = 0.25f;
    private const float AccuracyAgainstOthers = 0.5f;
    private const float MissSpreadMetres = 0.5f;
    private const float MissBiasMetres = 0.4f;
    private const float RaiseWeaponSeconds = 0.4f;
    private const float StandUpSeconds = 0.2f;
    private const float ThrowSeconds = 2f;
    private const float ThrowTurnDegrees = -30f;
    private const float ThrowTurnSeconds = 0.4f;

    private static readonly (float Min, float Max) ShortOfTargetMetres = (1f, 3f);
    private static readonly (float Min, float Max) ArcMetres = (2.5f, 3.5f);
    private static readonly (float Min, float Max) FlightSeconds = (0.3f, 0.7f);

    /// <summary>
    /// Must be 0 when a burst starts: a leftover 3 would satisfy a burst of 2 on its first pass.
    /// </summary>
    private int _shootingCount;
    /// <summary>
    /// Set only while the grenade is in the hand, from the grab to the drop.
    /// </summary>
    private Grenade? _grenade;
    private ICoroutineHandler? _burst;
    private ICoroutineHandler? _shotCounter;

    /// <summary>The nearest opponent, seen or not.</summary>
    private GameUnit? TargetInvisible => unit.FindTarget(checkVisible: false);

    private EnemyModelController Model => unit.EnemyModelController;

    private UnitWeaponController Weapons => unit.WeaponController;

    /// <summary>A point of the target's body or, more often, one beside it.</summary>
    public static Vector3 GetTargetShootPoint(GameUnit target)
    {
        var point = target.HitReactionHelper.GetRandomPointOnBody();
        // Against the player's party the draw must exceed 0.75 to keep the point on the body,
        // against others 0.5.
        return Rng.Value > 1f - CalculateEnemyAccuracy(target)
            ? point
            : CalculateOffsetAroundPoint(point, MissSpreadMetres, MissBiasMetres, target.UnitObject.Transform);
    }

    public static float CalculateEnemyAccuracy(GameUnit target) =>
        target.UnitObject.Party == EnumParty.PLAYER ? AccuracyAgainstPlayer : AccuracyAgainstOthers;

    /// <summary><paramref name="minOffset"/> is added along both axes, so misses cluster up and to the right.</summary>
    public static Vector3 CalculateOffsetAroundPoint(Vector3 point, float maxOffset, float minOffset, Transform? axis)
    {
        // A random direction with a length of up to maxOffset, then minOffset on both axes: with
        // 0.5 and 0.4, each axis ends between -0.1 and 0.9.
        var offset = Rng.Shared.InsideUnitCircle.Normalized * Rng.Value * maxOffset + new Vector2(minOffset);
        return point + (axis?.Right ?? Vector3.Right) * offset.X + (axis?.Up ?? Vector3.Up) * offset.Y;
    }

    /// <summary>A burst, turning with the target.</summary>
    public ICoroutineHandler Attack(int shootCount) =>
        _burst = unit.CoroutineDispatcher.RunAndWaitFirst([AttackBehavior(shootCount), LookAtTarget()], FireRelease);

    /// <summary>A burst without turning.</summary>
    public ICoroutineHandler GetAttack(int shootCount) =>
        _burst = unit.CoroutineDispatcher.RunCoroutine(AttackBehavior(shootCount), FireRelease);

    /// <summary>Breaks off a burst, if one is running.</summary>
    public void CeaseFire()
    {
        _burst?.Dispose();
        // A burst that is cut off never reaches its own return to AIM, so it is done here; states
        // other than SHOT stay as they are.
        if (Weapons.CurrentState == WeaponState.SHOT)
        {
            Weapons.SetWeaponState(WeaponState.AIM);
        }
    }

    public void SetTargetPoint() => GenerateShootPoint(TargetInvisible);

    /// <summary>Without a living target the aim stays where it was.</summary>
    public void GenerateShootPoint(GameUnit? target)
    {
        if (target is { IsAlive: true })
        {
            Model.SetAimTargetPosition(GetTargetShootPoint(target));
        }
    }

    /// <summary>The unit's angles in degrees, with the yaw that faces the target.</summary>
    public Vector3 GetAngleToTarget()
    {
        var body = unit.Transform;
        var turn = TargetInvisible is { } target
            ? Vector3.SignedAngle(body.Forward, (target.Transform.Position - body.Position).Flat, Vector3.Up)
            : 0f;
        // Height is flattened out of the direction, so only yaw changes: a yaw of 30 and a signed
        // angle of 45 give 75. Without a target the current angles come back.
        return body.EulerAngles + Vector3.Up * turn;
    }

    public IEnumerator RaiseWeapon()
    {
        // A weapon already in AIM costs no time; otherwise the 0.4 second wait lets it come up.
        if (Weapons.CurrentState != WeaponState.AIM)
        {
            Weapons.SetWeaponState(WeaponState.AIM);
            yield return Wait.Seconds(RaiseWeaponSeconds);
        }
    }

    public IEnumerator WaitWeaponShootState() => CoroutineUtils.Suspend(() => Weapons.CurrentState != WeaponState.SHOT);

    public IEnumerator Reloading()
    {
        Weapons.SetWeaponState(WeaponState.RELOADING);
        // Nothing here fills the clip; the routine sets the state and waits for the clip to stop
        // being empty.
        yield return Wait.While(() => Weapons.WeaponClip.IsEmpty);
    }

    /// <summary>Crouches, but stands again if nobody can be seen from down there.</summary>
    public IEnumerator TrySit()
    {
        Model.SetSit(true);
        if (unit.FindTarget(checkVisible: true) is null)
        {
            Model.SetSit(false);
            yield return Wait.Seconds(StandUpSeconds);
        }

        yield return null;
    }

    public IEnumerator ThrowGrenade(bool needRotation)
    {
        yield return WaitForTarget();
        // Kept so that the throw still has somewhere to land if no target is left at the drop.
        var firstTarget = TargetInvisible!;
        var player = Model.ActivateGrenadeThrowPlayer(ThrowSeconds);
        if (needRotation)
        {
            unit.Transform.TweenLocalRotateBy(Vector3.Up * ThrowTurnDegrees, ThrowTurnSeconds).Ease(Ease.OutSine);
        }

        yield return player.WaitForGrabMoment();
        // The field is set together with the local, so a throw broken off from here on can put the
        // grenade away.
        var grenade = _grenade = WeaponVFXController.Instance!.GetVFX(Grenade.TemplatePath)!.AsComponent<Grenade>();
        grenade.GameObject.SetActive(true);
        grenade.Transform.SetParent(Model.leftHandContainer);
        grenade.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);

        yield return player.WaitForDropMoment();
        // Looked up again, because the nearest opponent may have moved or changed during the
        // wind-up.
        var target = (TargetInvisible ?? firstTarget).Transform.Position;
        // Steps back from the target towards the thrower: with the target 10 metres away and a
        // draw of 2, the grenade lands 8 metres out.
        var landing = target + (unit.Transform.Position - target).Normalized * Draw(ShortOfTargetMetres);
        grenade.DropTo(landing, Draw(ArcMetres), Draw(FlightSeconds));
        // Once let go, the grenade must not be switched off by DisposeThrowGrenade in mid-flight.
        _grenade = null;

        yield return player;
        yield return null;
        Model.DeactivateGrenadeThrowPlayer();
    }

    /// <summary>Ends a throw, and puts away a grenade that is still in the hand.</summary>
    public void DisposeThrowGrenade()
    {
        Model.DeactivateGrenadeThrowPlayer();
        _grenade?.GameObject.SetActive(false);
        _grenade = null;
    }

    private static float Draw((float Min, float Max) range) => Rng.Range(range.Min, range.Max);

    /// <summary>
    /// Looks for a target afresh at each check, so one that turns up later ends the wait.
    /// </summary>
    private IWait WaitForTarget() => Wait.Until(() => TargetInvisible is not null);

    private IEnumerator AttackBehavior(int shootCount)
    {
        yield return WaitForTarget();
        SetTargetPoint();
        yield return RaiseWeapon();
        yield return WaitWeaponShootState();

        // Counting starts before SHOT is set, so that the first shot is not missed.
        _shotCounter = unit.CoroutineDispatcher.RunCoroutine(CountShots());
        Weapons.SetWeaponState(WeaponState.SHOT);
        // With shootCount at 2, the first counted shot brings counted to 1 and draws a new aim
        // point; the second brings it to 2, and the loop ends a frame later. Two shots in one
        // frame move counted by two with a single new aim point. An empty clip ends the burst
        // early.
        for (var counted = 0; counted < shootCount && !Weapons.WeaponClip.IsEmpty;)
        {
            if (counted != _shootingCount)
            {
                counted = _shootingCount;
                SetTargetPoint();
            }

            yield return null;
        }

        Weapons.SetWeaponState(WeaponState.AIM);
    }

    /// <summary>Counts the shots of every enemy, so that bursts fired together end sooner.</summary>
    private IEnumerator CountShots()
    {
        // Has no end of its own; FireRelease disposes of it.
        while (true)
        {
            yield return unit.CoroutineDispatcher.WaitConditionalEvent<GameUnitShootEvent>(EnemyLogicExtensions.CheckEnemyShoot);
            _shootingCount++;
        }
    }

    private IEnumerator LookAtTarget()
    {
        // Also endless, so in Attack it is AttackBehavior that finishes first and ends the pair.
        while (true)
        {
            if (TargetInvisible is { } target)
            {
                // The target's height is replaced by the unit's own, so the body turns without
                // tilting.
                unit.Transform.LookAt(target.Transform.Position with { Y = unit.Transform.Position.Y });
            }

            yield return null;
        }
    }

    private void FireRelease()
    {
        // Still null if the first burst is broken off before it starts counting, for example while
        // waiting for a target.
        _shotCounter?.Dispose();
        _shootingCount = 0;
        Model.OnFireReleased();
    }
}
