namespace Game.Scripts.Gameplay.Objects;

/// <summary>Circles through its points. It takes no damage itself, and comes down when its pilot is killed.</summary>
public sealed class Helicopter : StagedObject
{
    public const string FallParameter = "fall";

    private const float FlightMetresPerSecond = 2f;
    private const float FallMetresPerSecond = 10f;
    private const float HoverSeconds = 1f;
    private const float ShortestTurnMetres = 0.01f;
    private const float ImpactSeconds = 0.2f;
    private const int BonusCoins = 150;
    private const float BlastDamage = 100f;
    private const float BlastMetres = 9f;
    private const float BlastEffectScale = 10f;

    /// <summary>At least one point.</summary>
    internal List<Transform> path = [];
    [Wired] internal GameUnit pilot = null!;
    [Wired] internal Animator animator = null!;
    internal List<Renderer> renderers = [];
    internal Destructible destructible = new();

    private DrivableObjectWrapper drivableObjectWrapper = null!;

    protected override void Initialize() =>
        drivableObjectWrapper = new DrivableObjectWrapper(this, Transform, CoroutineTool.CreateCoroutineDispatcher(GameObject), pilot);

    protected override void ActivateLogic() =>
        drivableObjectWrapper.StartBaseDrivable(0f, 0f, onDeath: OnDeath(), onPilotDeath: OnPilotDeath(), funcMove: HELICOPTER_MOVE());

    private IEnumerator HELICOPTER_MOVE()
    {
        var index = 0;
        while (true)
        {
            if (path[index].Exists())
            {
                yield return FlyTo(path[index].Position);
                yield return Wait.Seconds(HoverSeconds);
                index = (index + 1) % path.Count;
            }
            else
            {
                index = 0;
            }

            yield return null;
        }
    }

    // The nose dips towards the point during the first half of the way; the second brings the craft upright again, so that it
    // arrives and waits level. A leg too short to lean into leaves the craft as it is.
    private Sequence FlyTo(Vector3 point)
    {
        var way = point - Transform.Position;
        var metres = way.Length();
        var seconds = metres / FlightMetresPerSecond;
        var sequence = Tween.Sequence(Transform);
        if (metres >= ShortestTurnMetres)
        {
            var heading = way.Flat.Normalized == Vector3.Zero ? Transform.Forward : way.Normalized;
            sequence
                .Append(Transform.TweenRotate(Quaternion.LookRotation(heading + Vector3.Down), seconds / 2f).Ease(Ease.InOutCubic))
                .Append(ComeUpright(seconds / 2f).Ease(Ease.InOutCubic));
        }

        return sequence.Insert(0f, Transform.TweenMove(point, seconds).Ease(Ease.InOutCubic));
    }

    /// <summary>Turns to look along the heading that the craft has when this tween starts, with the world's up.</summary>
    private Tween ComeUpright(float seconds) => Tween.Of(
        () => (From: Transform.Rotation, To: Quaternion.LookRotation(Heading, Vector3.Up)),
        (turn, t) => Transform.Rotation = Quaternion.Slerp(turn.From, turn.To, t),
        seconds,
        Transform);

    // A nose pointing straight down keeps the heading in the craft's up.
    private Vector3 Heading => Transform.Forward.Flat.Normalized is var ahead && ahead != Vector3.Zero ? ahead : Transform.Up.Flat;

    private IEnumerator OnPilotDeath()
    {
        yield return HELICOPTER_FALL();
        HELICOPTER_EXPLOSION();
        yield return HELICOPTER_GROUND_IMPACT();
    }

    private IEnumerator OnDeath()
    {
        HELICOPTER_EXPLOSION();
        renderers.ChangeMaterial(Wreckage.BurntSteel);
        yield return HELICOPTER_FALL();
        yield return HELICOPTER_GROUND_IMPACT();
    }

    private IEnumerator HELICOPTER_FALL()
    {
        // A flight that outlasted the fall would lift the wreck back into the sky.
        Transform.KillTweens();
        var landing = Wreckage.LandingPoint(Transform, Rng.Shared.OnUnitSphere);
        animator.SetBool(FallParameter, true);
        yield return Transform.TweenMove(landing, Vector3.Distance(Transform.Position, landing) / FallMetresPerSecond).Ease(Ease.InCubic);
    }

    private void HELICOPTER_EXPLOSION()
    {
        Wreckage.PayBonus("HelicopterDestroyed", BonusCoins);
        ExplosionDamage.SPAWN_EXPLOSION(Transform.Position, Transform.Up, BlastDamage, GameObject, BlastMetres, BlastEffectScale);
    }

    private IEnumerator HELICOPTER_GROUND_IMPACT()
    {
        renderers.ChangeMaterial(Wreckage.BurntSteel);
        destructible.Toss(Rng.Shared.OnUnitSphere);
        yield return Wait.Seconds(ImpactSeconds);
        DeactivateAsWreck();
    }
}
