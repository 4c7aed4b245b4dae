/*
 * Gives the game static access to one camera rig and passes every call on to its controller or to
 * the follower that the cameras chase. Init must run before the rest: it loads the controller
 * first and then looks for the feedbacks among the controller's children. Targets given as a list
 * are turned into a target group, whose transform is then followed like a single target. The rig's
 * two events are relayed through static ones, so listeners need no reference to the controller.
 */
namespace Veltrane.Quarn.Core;

/// <summary>The game's way to the camera rig, which is made once and outlives every scene.</summary>
public static class CameraManager
{
    public const bool DEFAULT_CAMERA_INSTANT_TARGET_SET = false;
    public const string RigPath = "Main/CameraController";

    private static CameraController _controller = null!;

    public static event Action? OnCameraChanged;

    public static event Action? OnCameraBlendEnded;

    public static Camera Main => _controller.Main;

    public static CameraController CameraController => _controller;

    public static CameraFeedbacks Feedbacks { get; private set; } = null!;

    public static void Init()
    {
        LoadController();
        LoadFeedbacks();
    }

    public static void LoadController()
    {
        // Creates the rig on the first call, or again if it has been destroyed. A later call keeps
        // the living rig and just runs its Init once more.
        if (!_controller.Exists())
        {
            _controller = Assets.CreateImmortal<CameraController>(RigPath);
        }

        _controller.Init();
        // Removing each relay before adding it leaves one subscription however often this method
        // runs; otherwise one camera change would be announced several times.
        _controller.OnCameraChanged -= RelayCameraChanged;
        _controller.OnCameraChanged += RelayCameraChanged;
        _controller.OnCameraBlendEnded -= RelayBlendEnded;
        _controller.OnCameraBlendEnded += RelayBlendEnded;
    }

    /// <summary>
    /// Needs a loaded controller, and throws when no feedbacks component is found, so a broken rig
    /// shows up at load and not at the first shake.
    /// </summary>
    public static void LoadFeedbacks() =>
        Feedbacks = _controller.GetComponentInChildren<CameraFeedbacks>() ?? throw new NullReferenceException("Camera feedbacks is null");

    public static void Activate(EnumCameraType type) => _controller.SetActive(type);

    /// <summary>
    /// With neither a jump nor a transition, the follower starts from where it stands and closes in
    /// by its follow type.
    /// </summary>
    public static void SetTarget(
        Transform? target,
        bool instant = DEFAULT_CAMERA_INSTANT_TARGET_SET,
        NullableVector3? overwrites = null,
        CameraTransition? transition = null) =>
        _controller.SetTarget(target, instant, overwrites, transition);

    public static void SetTarget(
        IReadOnlyList<Transform> targets,
        bool instant = DEFAULT_CAMERA_INSTANT_TARGET_SET,
        CameraGroupTargetParameters[]? parameters = null,
        NullableVector3? overwrites = null,
        CameraTransition? transition = null)
    {
        var group = _controller.GetTargetGroup(targets, parameters);
        // The follower reads the group's position during the SetTarget call, for a jump or as the
        // end of a glide, so the group has to be placed among its targets first.
        group.UpdateNow();
        _controller.SetTarget(group.Transform, instant, overwrites, transition);
    }

    public static void SetFollowTarget(Transform? target, bool reenable) => _controller.SetFollowTarget(target, reenable);

    public static void SetFollowTarget(IReadOnlyList<Transform> targets, CameraGroupTargetParameters[]? parameters, bool reenable) =>
        SetFollowTarget(_controller.GetTargetGroup(targets, parameters).Transform, reenable);

    public static void SetLookTarget(Transform? target, bool reenable) => _controller.SetLookTarget(target, reenable);

    public static void SetLookTarget(IReadOnlyList<Transform> targets, CameraGroupTargetParameters[]? parameters, bool reenable) =>
        SetLookTarget(_controller.GetTargetGroup(targets, parameters).Transform, reenable);

    public static Transform? GetTarget() => _controller.Follower.GetTarget();

    /// <summary>
    /// Null when nothing is followed, and also when the target is a plain transform without a group
    /// on it.
    /// </summary>
    public static TargetGroup? GetTargetGroup() => GetTarget()?.GetComponent<TargetGroup>();

    public static CameraItem? GetActiveCamera() => _controller.ActiveCamera;

    public static CameraItem? FindCameraByType(EnumCameraType type) => _controller.FindCameraByType(type);

    public static float GetFollowerSpeed() => _controller.Follower.GetSpeed();

    public static void SetFollowerSpeed(float speed) => _controller.Follower.SetSpeed(speed);

    public static void RestoreFollowerDefaultSpeed() => _controller.RestoreFollowerDefaultSpeed();

    public static EnumFollowType GetFollowerFollowType() => _controller.Follower.GetFollowType();

    public static void SetFollowerFollowType(EnumFollowType type) => _controller.Follower.SetFollowType(type);

    public static float GetBlendTime(EnumCameraType from, EnumCameraType to) => _controller.GetBlendTime(from, to);

    /// <summary>
    /// Moves the follower and not a camera. While a target is being followed, the next follow step
    /// moves it on from here: straight back in INSTANT, gradually in TOWARDS.
    /// </summary>
    public static void ResetCameraPosition(Vector3 pos = default) => _controller.Follower.Transform.Position = pos;

    /// <summary>
    /// Does nothing before the rig is first loaded, where Activate would throw.
    /// </summary>
    public static void SetNightModeValue(bool value) => _controller?.SetNightModeValue(value);

    private static void RelayCameraChanged() => OnCameraChanged?.Invoke();

    private static void RelayBlendEnded() => OnCameraBlendEnded?.Invoke();
}
