/*
 * Turns the names of animator parameters into integer hashes once, when the class is first used,
 * so that callers can address a parameter without hashing its name again. The strings are the link
 * to the animator controllers, whereas the field names matter only to the code. PoseTypes holds
 * the numbers that go with one of these parameters.
 */
namespace Game.Scripts.Gameplay.Animations;

/// <summary>The parameters of the people's animator controllers.</summary>
internal static class AnimatorHashes
{
    /// <summary>
    /// A hash depends on the exact spelling, including case, so a string has to change together
    /// with the parameter in the controllers. The compiler can't notice a mismatch.
    /// </summary>
    public static readonly int HasWeapon = Animator.StringToHash("HasWeapon");
    /// <summary>
    /// This name and the next four start in lower case, unlike the rest; evening them out would
    /// give different hashes.
    /// </summary>
    public static readonly int Moving = Animator.StringToHash("moving");
    public static readonly int Sprint = Animator.StringToHash("sprint");
    public static readonly int Crouch = Animator.StringToHash("crouch");
    public static readonly int MoveX = Animator.StringToHash("moveX");
    public static readonly int MoveY = Animator.StringToHash("moveY");
    public static readonly int Reloading = Animator.StringToHash("Reloading");
    public static readonly int ReloadingSpeed = Animator.StringToHash("ReloadingSpeed");
    public static readonly int ChangeWeapon = Animator.StringToHash("ChangeWeapon");
    public static readonly int WeaponIndex = Animator.StringToHash("WeaponIndex");
    /// <summary>
    /// Takes one of the PoseTypes values.
    /// </summary>
    public static readonly int PoseType = Animator.StringToHash("PoseType");
    public static readonly int IsHostage = Animator.StringToHash("IsHostage");
    public static readonly int IsPilot = Animator.StringToHash("IsPilot");
    public static readonly int IsKidnapper = Animator.StringToHash("IsKidnapper");
    public static readonly int HasDanger = Animator.StringToHash("HasDanger");
    public static readonly int Confusion = Animator.StringToHash("Confusion");
    public static readonly int WeaponPose = Animator.StringToHash("WeaponPose");
    public static readonly int RandomSprint = Animator.StringToHash("RandomSprint");
    public static readonly int CornerLogic = Animator.StringToHash("CornerLogic");
    public static readonly int IsRightTurn = Animator.StringToHash("IsRightTurn");
    public static readonly int LookAroundCorner = Animator.StringToHash("LookAroundCorner");
    public static readonly int HideAroundCorner = Animator.StringToHash("HideAroundCorner");
    public static readonly int AnimationSpeed = Animator.StringToHash("AnimationSpeed");
    public static readonly int ThrowGrenade = Animator.StringToHash("ThrowGrenade");
    public static readonly int GrenadeAnimationSpeed = Animator.StringToHash("GrenadeAnimationSpeed");
    public static readonly int InIdleAction = Animator.StringToHash("InIdleAction");
    public static readonly int IdleActionPose = Animator.StringToHash("IdleActionPose");
    public static readonly int IsLoop = Animator.StringToHash("IsLoop");
    public static readonly int IdleAction = Animator.StringToHash("IdleAction");
    public static readonly int IdleDialog = Animator.StringToHash("IdleDialog");
    public static readonly int Hit = Animator.StringToHash("Hit");
    public static readonly int Die = Animator.StringToHash("Die");
}

/// <summary>The values of the "PoseType" parameter.</summary>
internal static class PoseTypes
{
    /// <summary>
    /// The values are floats one apart, with Combat in the middle: a value moved gradually from
    /// Relaxed to Corner passes through 1, while one moved from Relaxed to Combat never gets near
    /// 2.
    /// </summary>
    public const float Relaxed = 0f;
    public const float Combat = 1f;
    public const float Corner = 2f;
}
