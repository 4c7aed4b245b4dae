/*
 * Extends the shared model with poses for special roles and with three players for idle, corner
 * and grenade animations. OnInit builds the notifier and the idle player once, while a corner or
 * grenade player is built anew at each activation, after the former one is disposed. The players
 * work on the same animator as the model itself, so an activation or a pose call can replace
 * parameters that another has set.
 */
namespace Game.Scripts.Gameplay.Animations;

/// <summary>The model of everyone but the player: adds the roles' poses and the corner, grenade and idle animations.</summary>
public sealed class EnemyModelController : ModelControllerBase
{
    private const int SprintStyles = 3;

    /// <summary>Holds a grenade before it is thrown.</summary>
    [Wired] internal Transform leftHandContainer = null!;

    private AnimatorNotifierBase _animatorNotifier = null!;
    private IdleAnimationPlayer? _idleAnimationPlayer;
    private CornerAnimationPlayer? _cornerAnimationPlayer;
    private GrenadeThrowAnimationPlayer? _grenadeThrowAnimationPlayer;

    public override void StartMove(bool isSprint)
    {
        SetFreeBody(true);
        // Chosen before the base call sets Sprint, so the style is in place when the animator sees
        // the flag.
        _animator.SetFloat(AnimatorHashes.RandomSprint, Rng.Range(0, SprintStyles));
        base.StartMove(isSprint);
    }

    public override void SetWeaponPose(EnumItemType type)
    {
        base.SetWeaponPose(type);
        // WeaponIndex tells the kinds of weapon apart; this one knows two cases, with empty hands
        // and pistols sharing 0.
        _animator.SetFloat(AnimatorHashes.WeaponPose, type is EnumItemType.NONE or EnumItemType.PISTOL ? 0f : 1f);
    }

    public void Aiming() => _animCoreController.Aiming();

    public void DisableUpperBody(bool disable) => _animCoreController.DisableUpperBody(disable);

    public void SetFreeBody(bool free) => _animCoreController.SetFreeBodyState(free);

    public void SetConfusion(bool confused)
    {
        _animator.SetBool(AnimatorHashes.Confusion, confused);
        DisableUpperBody(confused);
        // An unarmed unit keeps the free-body state it had, both when confusion starts and when it
        // ends.
        if (IsArmed)
        {
            SetFreeBody(confused);
        }
    }

    public void SetHasDanger(bool danger) => _animator.SetBool(AnimatorHashes.HasDanger, danger);

    public void SetHostage() => TakeWholeBodyPose(AnimatorHashes.IsHostage);

    public void SetPilot() => TakeWholeBodyPose(AnimatorHashes.IsPilot);

    public void FreeFromCaptivity() => _animator.SetBool(AnimatorHashes.IsHostage, false);

    public void HoldHostage()
    {
        _animator.SetBool(AnimatorHashes.IsKidnapper, true);
        _animCoreController.HoldHostage(true);
    }

    public void ReleaseHostage() => DisableUpperBody(false);

    /// <summary>A set that is already playing goes on.</summary>
    public IIdleAnimationPlayer PlayIdleAnimation(IUnitAnimationSet set)
    {
        // The caller then gets the player with the earlier set, and its own set is dropped. Needs
        // OnInit to have run, which builds the player.
        if (_idleAnimationPlayer!.Status == WaitingState.Running)
        {
            return _idleAnimationPlayer;
        }

        SetCombat(false);
        if (IsArmed)
        {
            SetFreeBody(true);
        }

        return _idleAnimationPlayer.PlayIdleAnimationSet(set);
    }

    public void StopPlayIdleAnimation() => _idleAnimationPlayer?.Dispose();

    /// <summary>Takes the pose at the wall at once; the duration has no effect.</summary>
    public ICornerAnimationPlayer ActivateCornerAnimationPlayer(bool isTurnRight, float duration)
    {
        // Must come before the new player starts: disposing resets the pose type and the
        // upper-body override, which would undo the new player's pose.
        DeactivateCornerAnimationPlayer();
        _cornerAnimationPlayer = new CornerAnimationPlayer(_animator, _animatorNotifier, _animCoreController, isTurnRight);
        _cornerAnimationPlayer.Start();
        return _cornerAnimationPlayer;
    }

    /// <summary>
    /// The disposed player stays in the field, which does no harm, as its Dispose returns at once
    /// when called again.
    /// </summary>
    public void DeactivateCornerAnimationPlayer() => _cornerAnimationPlayer?.Dispose();

    public IGrenadeThrowAnimationPlayer ActivateGrenadeThrowPlayer(float duration)
    {
        DeactivateGrenadeThrowPlayer();
        _grenadeThrowAnimationPlayer = new GrenadeThrowAnimationPlayer(_animator, _animatorNotifier, _animCoreController);
        return _grenadeThrowAnimationPlayer.ThrowGrenade(duration);
    }

    public void DeactivateGrenadeThrowPlayer() => _grenadeThrowAnimationPlayer?.Dispose();

    // Out in the level, the aim stays where it was put while the body turns and walks.
    protected override void OnStart()
    {
        // Without a level the target keeps the parent it has.
        if (UnitContext.Root is { } level)
        {
            _aimTarget.SetParent(level.Transform);
        }
    }

    protected override void OnInit()
    {
        _animatorNotifier = new AnimatorNotifierBase(_animator, this, observeAnimatorActivity: false);
        // Binding happens later, in a routine that waits for the animator. Subscriptions made
        // before then are kept in the notifier's maps.
        _animatorNotifier.InitializeAnimator();
        _idleAnimationPlayer = new IdleAnimationPlayer(_animator, _animatorNotifier, this);
    }

    private void TakeWholeBodyPose(int flag)
    {
        _animator.SetBool(flag, true);
        // Takes effect at once, without a fade. DemoLoco writes the same layer's weight when it
        // runs, so the core controller is told as well.
        _animator.SetLayerWeight(DemoLoco.UpperBodyLayer, 0f);
        DisableUpperBody(true);
    }
}
