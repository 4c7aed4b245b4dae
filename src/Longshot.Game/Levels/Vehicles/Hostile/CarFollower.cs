/*
 * Keeps a car on a closed spline at its place behind the target by setting the follower's percent
 * every frame. DrivableObjectWrapper runs the chase and watches the car and its driver; when
 * either dies it ends the chase and runs OnDeath or OnPilotDeath, which both lead through
 * FOLLOW_CAR_DEATH to CompleteDeath. The health bar is updated by a second routine on the same
 * dispatcher, so stopping the wrapper stops that too.
 */
namespace Game.Scripts.Gameplay.Objects;

public interface IConvoyItem
{
    /// <summary>The place in the column: 1 is the first car behind the target.</summary>
    int ConvoyItemIndex { get; }
}

/// <summary>Chases a target along a closed road. With its health or its driver gone, it veers off and blows up.</summary>
public sealed class CarFollower : GroundVehicle, IConvoyItem
{
    public const string SmokePointName = "SmokePoint";
    public const float MetresPerPlace = 15f;

    private const float MaxMetresPerSecond = 20f;
    private const float RoundingMetres = 0.05f;
    private const float VeerMetresPerSecond = 7f;
    private const float RoadHalfWidthMetres = 10f;
    private const float VeerDegrees = 90f;
    private const float VeerDegreesPerSecond = 30f;
    private const float DriverlessSeconds = 0.5f;
    private const float SmokeSeconds = 10f;
    private const float HealthBarMetres = 2.5f;

    [Wired] internal Animator animator = null!;
    [Wired] internal SplineFollower splineFollower = null!;
    [Wired] internal Spline splineComputer = null!;
    [Wired] internal Transform targetFollow = null!;
    [Wired] internal GameUnit driver = null!;
    internal string healthBarPath = "";

    private HealthView _healthView;
    private StatBar _healthBar = null!;
    private DrivableObjectWrapper _drivableWrapper = null!;

    /// <summary>
    /// Chase reads this every frame, so a car starts to close up as soon as CarsConvoy gives it a
    /// lower number.
    /// </summary>
    public int ConvoyItemIndex { get; set; }

    protected override bool AnnouncesHits => false;

    public override void ConsumeDamage(DamageData data)
    {
        // Death is not handled here: the wrapper's routine sees that the car is no longer alive
        // and starts OnDeath.
        if (TryLoseHealth(data.Amount))
        {
            _healthView.Set((int)_health.Current);
        }
    }

    protected override void Initialize()
    {
        base.Initialize();
        _drivableWrapper = new DrivableObjectWrapper(this, null, Dispatcher, driver);
        CreateHealthBar();
    }

    protected override void ActivateLogic()
    {
        animator.Enabled = true;
        splineFollower.Spline = splineComputer;
        // This clears the dispatcher first, so the health bar's routine has to be started after
        // it. The death routines passed in do not run until the wrapper yields them.
        _drivableWrapper.StartBaseDrivable(0f, 0f, onDeath: OnDeath(), onPilotDeath: OnPilotDeath(), funcMove: FOLLOW_MOVEMENT());
        Dispatcher.RunCoroutine(UpdateHpIndicator());
    }

    private void CreateHealthBar()
    {
        _healthBar = Assets.Create<StatBar>(healthBarPath, Transform);
        _healthBar.Transform.LocalPosition = Vector3.Up * HealthBarMetres;
        _healthView.SetView(_healthBar, true);
        _healthView.SetValues(_health.Current, _health.Max);
    }

    private IEnumerator UpdateHpIndicator()
    {
        while (true)
        {
            if (_health.IsFull || !IsAlive)
            {
                _healthView.Hide();
            }
            else
            {
                _healthView.Show();
            }

            yield return null;
        }
    }

    private IEnumerator FOLLOW_MOVEMENT()
    {
        while (true)
        {
            Chase();
            yield return null;
        }
    }

    // A car that is past its place does not brake: it drives on, a whole lap.
    private void Chase()
    {
        var length = splineComputer.Length;
        // Counted in laps: on a road of 300 metres, with the target at 0.5 and place 2, the car
        // belongs at 0.5 - 30 / 300 = 0.4.
        var place = splineComputer.Project(targetFollow.Position).Percent - MetresPerPlace * ConvoyItemIndex / length;
        var current = splineFollower.Percent;
        // Five centimetres of tolerance keep a car that is barely over its place from being sent
        // round. From 0.6 with a place of 0.4 the goal becomes 1.4, and Repeat wraps the result at
        // the end of the lap.
        if (current > place + RoundingMetres / length)
        {
            place += 1f;
        }

        splineFollower.SetPercent(Maths.Repeat(Maths.MoveTowards(current, place, MaxMetresPerSecond / length * Time.DeltaTime), 1f));
    }

    private IEnumerator OnDeath()
    {
        if (Transform.FindDeep(SmokePointName) is { } bonnet)
        {
            Wreckage.Effect("Objects/Smoke", bonnet.Position, SmokeSeconds, bonnet, Vector3.Up);
        }

        yield return FOLLOW_CAR_DEATH();
    }

    private IEnumerator OnPilotDeath()
    {
        for (var waited = 0f; waited < DriverlessSeconds; waited += Time.DeltaTime)
        {
            Chase();
            yield return null;
        }

        yield return FOLLOW_CAR_DEATH();
    }

    private IEnumerator FOLLOW_CAR_DEATH()
    {
        // Leaves by the side it is already on, or by the positive one from the middle. From there
        // 10 metres at 7 a second take about 1.4 seconds, time to turn by some 43 degrees of the
        // 90.
        var side = splineFollower.Offset.X >= 0f ? 1f : -1f;
        while (MathF.Abs(splineFollower.Offset.X) < RoadHalfWidthMetres)
        {
            splineFollower.RotationOffset = Vector3.MoveTowards(
                splineFollower.RotationOffset, Vector3.Up * (side * VeerDegrees), VeerDegreesPerSecond * Time.DeltaTime);
            splineFollower.Offset += Vector2.UnitX * (side * VeerMetresPerSecond * Time.DeltaTime);
            Chase();
            yield return null;
        }

        CompleteDeath();
    }

    private void CompleteDeath()
    {
        // Also ends UpdateHpIndicator, which would otherwise go on using the bar destroyed below.
        _drivableWrapper.StopDrivable();
        animator.Enabled = false;
        BlowUp(BlastMetres, Wreckage.BurntCar, Rng.Shared.InsideUnitSphere);
        DeactivateAsWreck();
        _healthBar.GameObject.Destroy();
    }
}
