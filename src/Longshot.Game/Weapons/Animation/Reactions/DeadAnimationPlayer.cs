namespace Game.Scripts.Gameplay.Animations;

/// <summary>Plays a death: a clip, a ragdoll, or a clip that hands over to the ragdoll.</summary>
public sealed class DeadAnimationPlayer(
    Component runner,
    Ragdoll ragdoll,
    IReadOnlyList<ConfAnimationPack> packs,
    Animator animator,
    Transform transform,
    HitReactionHelper hitReactionHelper)
    : AnimationPackPlayerBase(packs, animator, transform, hitReactionHelper)
{
    private const float WallReachMetres = 1f;
    private const float LowHipsMetres = 0.65f;
    private const float ToppleNewtons = 450f;

    private readonly List<Routine?> _falls = [];

    public void PlayDeadAnimation(DamageData data)
    {
        HitReactionHelper.Died();
        if (data.NoAnim)
        {
            _falls.Add(runner.StartRoutine(Push(data.Force)));
            return;
        }

        if (GetPossibleAnimations(data.Collider, data.Force) is not { Count: > 0 } candidates)
        {
            return;
        }

        var pack = AvoidWall(Rng.Shared.Pick(candidates));
        if (pack.UseAnimation && IsLow())
        {
            _falls.Add(runner.StartRoutine(Push(data.Force.Normalized * ToppleNewtons)));
            return;
        }

        ApplyAnimationData(pack, AnimatorHashes.Die);
        if (pack.UseRagdoll)
        {
            _falls.Add(runner.StartRoutine(Fall(pack.Ragdoll.Delay)));
        }
    }

    public void PlayReviveAnimation()
    {
        // A fall that is still to come would fell the revived.
        _falls.ForEach(runner.StopRoutine);
        _falls.Clear();
        HitReactionHelper.Revive();
        ragdoll.Deactivate();
        Animator.WritesPose = true;
        Transform.GameObject.SetLayerRecursive(Layers.Default);
    }

    private static bool Lists(ConfAnimationPack pack, string hitPoint) => pack.HitConstraints.EffectorNames.Contains(hitPoint);

    // The death clips begin standing, so a kneeling or seated body would jump to its feet first.
    private bool IsLow() => HitReactionHelper.GetColliderFromEffector("Hips") is { } hips
        && Transform.InverseTransformPoint(hips.Transform.Position).Y < LowHipsMetres;

    // A head hit throws the body backwards, which would put it through a wall right behind it.
    private ConfAnimationPack AvoidWall(ConfAnimationPack pack) =>
        Lists(pack, "Head")
        && PhysicsWorld.Raycast(Transform.Position + Transform.Up, -Transform.Forward, out _, WallReachMetres, 1 << GameLayers.Wall)
        && Packs.Where(other => Lists(other, "Hips")).ToList() is { Count: > 0 } fromTheHips
            ? Rng.Shared.Pick(fromTheHips)
            : pack;

    private IEnumerator Push(Vector3 force)
    {
        ActivateRagdoll(velocityWeight: 0f);
        yield return null;
        foreach (var collider in HitReactionHelper.GetHitColliders())
        {
            collider.AttachedBody?.AddForce(force);
        }
    }

    private IEnumerator Fall(float delay)
    {
        if (delay > 0f)
        {
            yield return Wait.Seconds(delay);
        }

        ActivateRagdoll(velocityWeight: 1f);
    }

    private void ActivateRagdoll(float velocityWeight)
    {
        ragdoll.LinearVelocityWeight = ragdoll.AngularVelocityWeight = velocityWeight;
        ragdoll.Activate();
        Animator.WritesPose = false;
        Transform.GameObject.SetLayerRecursive(GameLayers.Ragdoll);
    }
}
