/*
 * Turns the camera head from point to point until a hit wrecks it. ActivateLogic starts the
 * LookAround routine and keeps its handle, through which ConsumeDamage stops it. The animator
 * stays disabled from Initialize until the hit, so that it and the look tween do not both drive
 * the head.
 */
namespace Game.Scripts.Gameplay.Objects;

/// <summary>Looks from one point to the next until it is shot.</summary>
public sealed class SecurityCamera : OutlinedObject
{
    public const string ShutdownParameter = "IsShutdown";

    private const int BonusCoins = 25;
    private const float TurnSeconds = 2f;
    private const float StareSeconds = 2f;
    private const float SparkSeconds = 4f;
    private const float LensMetres = 0.5f;

    [Wired] internal Transform cameraHead = null!;
    [Wired] internal Animator animator = null!;
    internal List<Renderer> renderers = [];
    [Wired] internal Transform lookPathContainer = null!;

    private Routine? cameraMovement;

    public override void ConsumeDamage(DamageData data)
    {
        // Stopped first, or the loop would go on to turn the head of a wreck.
        StopRoutine(cameraMovement);
        DeactivateAsWreck();
        Wreckage.PayBonus("CameraDestroyed", BonusCoins);
        EventBus.Fire(new TaskProgressEvent("Task_CameraDestroy", 1));
        Wreckage.Effect("Objects/camera_explosion", Transform.Position + Transform.Forward * LensMetres, SparkSeconds);
        renderers.ChangeMaterial("Materials/RustyCamera");
        Sound.Play("electric_death");
        // The shutdown animation can play only once the animator is enabled again.
        animator.Enabled = true;
        animator.SetBool(ShutdownParameter, true);
        outline.Enabled = false;
    }

    protected override void Initialize()
    {
        base.Initialize();
        animator.Enabled = false;
    }

    protected override void ActivateLogic()
    {
        base.ActivateLogic();
        cameraMovement = StartRoutine(LookAround());
    }

    private IEnumerator LookAround()
    {
        var points = PathPoints.Below(lookPathContainer);
        // Has no end of its own. With three points the index runs 0, 1, 2, 0, and each point takes
        // 4 seconds: 2 to turn and 2 to stare.
        for (var index = 0; ; index = (index + 1) % points.Count)
        {
            yield return cameraHead.TweenLookAt(points[index].Position, TurnSeconds).Ease(Ease.InOutCubic);
            yield return Wait.Seconds(StareSeconds);
        }
    }
}
