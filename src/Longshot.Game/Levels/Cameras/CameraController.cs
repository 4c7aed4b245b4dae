/*
 * Switches between virtual cameras by turning their game objects on and off, and leaves the
 * blending to the brain on the main camera. Init has to run first: it finds the main camera and
 * the brain, makes the follower that the cameras follow and look at, and activates the first
 * listed camera. SetTarget then redirects the follower, so the cameras keep their own targets. The
 * brain reports a switch to OnCameraActivated, which raises OnCameraChanged and, after the blend
 * time, OnCameraBlendEnded.
 */
namespace Veltrane.Quarn.Core;

/// <summary>The camera rig: one virtual camera per type, of which one is switched on, all following the one target follower.</summary>
public sealed class CameraController : Component
{
    [Wired] internal List<CameraItem> _cameras = [];
    [Wired] internal Camera _uiCamera = null!;
    internal UpdatePhase _targetFollowerUpdateMethod;
    internal UpdatePhase _groupTargetUpdateMethod = UpdatePhase.LateUpdate;
    internal bool _ignoreTimeScale;
    internal float _updateSpeed = 30f;
    internal EnumFollowType _initialFollowType = EnumFollowType.TOWARDS;
    internal List<CameraItem> _switchCameras = [];

    private CameraBrain _brain = null!;
    private List<Camera> _mainChildCameras = [];
    private TargetGroup? _targetGroup;
    private CameraTargetFollower? _cameraTargetFollower;
    private int _activeSwitchCamera;

    public event Action? OnCameraChanged;

    public event Action? OnCameraBlendEnded;

    public Camera Main { get; private set; } = null!;

    public CameraItem? ActiveCamera { get; private set; }

    public CameraTargetFollower Follower =>
        _cameraTargetFollower.Exists() ? _cameraTargetFollower : _cameraTargetFollower = CreateFollower();

    public void Init()
    {
        Main = Camera.Main ?? throw new NullReferenceException("MainCamera is null");
        // Inactive children are included, so one that is switched on later already gets its lens
        // values from OnUpdate.
        _mainChildCameras = Main.GetComponentsInChildren<Camera>(includeInactive: true);
        _brain = Main.GetComponent<CameraBrain>()!;
        if (_cameras.Find(item => !item.camera.Exists()) is { } empty)
        {
            throw new NullReferenceException($"The camera item {empty.type} has no virtual camera");
        }

        UI.Canvas.WorldCamera = _uiCamera;
        // Removing the handler first keeps a single subscription when Init runs again; a second
        // one would raise OnCameraChanged twice for each switch.
        _brain.CameraActivated -= OnCameraActivated;
        _brain.CameraActivated += OnCameraActivated;
        // The follower is kept across scenes, so a repeated Init has to destroy the old one
        // itself.
        _cameraTargetFollower?.GameObject.Destroy();
        _cameraTargetFollower = CreateFollower();
        SetFollowTarget(Follower.Transform, reenable: true);
        SetLookTarget(Follower.Transform, reenable: true);
        if (_cameras.Count > 0)
        {
            SetActive(_cameras[0]);
        }
    }

    public CameraItem? FindCameraByType(EnumCameraType type) => _cameras.Find(item => item.type == type);

    public void SetActive(EnumCameraType type)
    {
        // Asking for the active type again changes nothing, not even the shakers. The overload
        // that takes an item has no such check and always switches off and on.
        if (ActiveCamera?.type != type)
        {
            DisableAllCameras();
            Enable(FindCameraByType(type) ?? throw new InvalidOperationException($"Cant find camera with type {type}"));
        }
    }

    public void SetActive(CameraItem item)
    {
        DisableAllCameras();
        Enable(item);
    }

    public void SetActiveImmediate(EnumCameraType type) => SetActiveWithCustomBlend(type, CameraBlend.Cut);

    /// <summary>The blend stays as the default, for every later switch that the blend table does not list.</summary>
    public void SetActiveWithCustomBlend(EnumCameraType type, CameraBlend blend)
    {
        if (ActiveCamera?.type == type)
        {
            return;
        }

        SetActive(type);
        // The table is taken away while UpdateNow runs, since an entry for this pair of cameras
        // would be used instead of the given blend. The finally block puts it back even if the
        // update throws.
        var table = _brain.CustomBlends;
        (_brain.DefaultBlend, _brain.CustomBlends) = (blend, null);
        try
        {
            _brain.UpdateNow();
        }
        finally
        {
            _brain.CustomBlends = table;
        }
    }

    /// <summary>
    /// Wraps at the end of the list: with three cameras the index goes 0, 1, 2, 0.
    /// </summary>
    public void ChangeSwitchCamera() => SetSwitchCamera(_activeSwitchCamera + 1 < _switchCameras.Count ? _activeSwitchCamera + 1 : 0);

    public void SetSwitchCamera(int index)
    {
        SetActive(_switchCameras[index]);
        // Stored after the switch, so an index outside the list throws above and leaves the old
        // one in place.
        _activeSwitchCamera = index;
    }

    /// <returns>0 for a pair that the blend table does not list.</returns>
    public float GetBlendTime(EnumCameraType from, EnumCameraType to)
    {
        // The table is searched by the cameras' names, not their types. Both types must be in the
        // list, since a missing one throws here.
        var (fromName, toName) = (FindCameraByType(from)!.camera.Name, FindCameraByType(to)!.camera.Name);
        return _brain.CustomBlends?.Find(fromName, toName)?.Seconds ?? 0f;
    }

    public void SetTarget(Transform? target, bool instant, NullableVector3? overwrites = null, CameraTransition? transition = null)
    {
        Follower.SetTarget(target, instant, overwrites, transition);
        if (instant)
        {
            ActiveCamera?.camera.Snap();
        }
    }

    /// <summary>Takes effect in the next frame; with <paramref name="reenable"/> the cameras are off until then.</summary>
    public void SetFollowTarget(Transform? target, bool reenable) => StartRoutine(SetFollowTargetCycle(target, reenable));

    /// <inheritdoc cref="SetFollowTarget"/>
    public void SetLookTarget(Transform? target, bool reenable) => StartRoutine(SetLookAtTargetCycle(target, reenable));

    /// <summary>Refills the rig's one group.</summary>
    public TargetGroup GetTargetGroup(IReadOnlyList<Transform> targets, CameraGroupTargetParameters[]? parameters)
    {
        // A null array passes this check, because comparing null with a number gives false, and
        // default parameters are made below. Entries beyond the targets are ignored by Zip: three
        // targets with five parameters give three members.
        if (parameters?.Length < targets.Count)
        {
            throw new InvalidOperationException("Parameters array length less then elements count");
        }

        parameters ??= [.. targets.Select(_ => new CameraGroupTargetParameters())];
        // The group is made once and reused, so a later call also changes the members seen by a
        // caller that still holds it from before.
        _targetGroup ??= new GameObject("TargetGroup", Transform).Add(new TargetGroup { Phase = _groupTargetUpdateMethod });
        _targetGroup.Members = [.. targets.Zip(parameters, (target, given) => (target, given.Weight, given.Radius))];
        return _targetGroup;
    }

    public void RestoreFollowerDefaultSpeed() => Follower.SetSpeed(_updateSpeed);

    public void SetNightModeValue(bool value)
    {
        if (Main.Exists())
        {
            Main.GetComponent<NightVisionVolume>()?.Enabled = value;
        }
    }

    protected override void OnUpdate()
    {
        // Copied at each update, so that a change to the main camera's projection or field of view
        // reaches its child cameras too.
        foreach (var camera in _mainChildCameras)
        {
            (camera.Orthographic, camera.OrthographicSize, camera.FieldOfView) =
                (Main.Orthographic, Main.OrthographicSize, Main.FieldOfView);
        }
    }

    private CameraTargetFollower CreateFollower()
    {
        var follower = CameraTargetFollower.CreateTarget();
        follower.SetUpdateMethod(_targetFollowerUpdateMethod, _ignoreTimeScale);
        follower.SetSpeed(_updateSpeed);
        follower.SetFollowType(_initialFollowType);
        follower.GameObject.KeepAcrossScenes();
        return follower;
    }

    private void DisableAllCameras()
    {
        // Goes through the whole list rather than just ActiveCamera, which is still null at the
        // first switch, so a camera left on in the scene goes off as well.
        foreach (var item in _cameras)
        {
            item.camera.GameObject.SetActive(false);
            item.camera.GetComponent<CameraShaker>()?.Reset();
        }
    }

    private void Enable(CameraItem item)
    {
        item.camera.GameObject.SetActive(true);
        ActiveCamera = item;
    }

    private void OnCameraActivated(VirtualCamera camera)
    {
        OnCameraChanged?.Invoke();
        // No active blend counts as 0 seconds, so a cut is announced as ended too. Earlier
        // routines are not stopped: two quick switches raise OnCameraBlendEnded twice.
        StartRoutine(AnnounceBlendEnd(_brain.ActiveBlend?.Seconds ?? 0f));
    }

    private IEnumerator AnnounceBlendEnd(float seconds)
    {
        // Counted in real time, so a slowed or paused game does not delay the announcement.
        yield return Wait.RealSeconds(seconds);
        OnCameraBlendEnded?.Invoke();
    }

    private IEnumerator SetFollowTargetCycle(Transform? target, bool reenable) => Retarget(camera => camera.Follow = target, reenable);

    private IEnumerator SetLookAtTargetCycle(Transform? target, bool reenable) => Retarget(camera => camera.LookAt = target, reenable);

    private IEnumerator Retarget(Action<VirtualCamera> assign, bool reenable)
    {
        foreach (var item in _cameras)
        {
            // Turns the component off when reenable is true and leaves it as it was otherwise. The
            // game object is not touched, so the choice of active camera survives.
            item.camera.Enabled &= !reenable;
        }

        yield return null;
        foreach (var item in _cameras)
        {
            assign(item.camera);
            // With reenable this turns on every listed camera's component, even one that was off
            // before the call; without it each keeps its state.
            item.camera.Enabled |= reenable;
        }
    }
}
