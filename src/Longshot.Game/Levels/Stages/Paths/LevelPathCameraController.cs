namespace Game.Scripts.LevelLogic;

/// <summary>Slides the rig's dolly camera along a stage's track as the player walks. His arrival hands the view back.</summary>
public sealed class LevelPathCameraController : Component
{
    /// <summary>As long as the player lingers before he leaves a combat point.</summary>
    private const float LeaveDelaySeconds = 1f;

    private static readonly Vector3 LookOffset = new(0f, 1.75f, 0f);

    [Wired] internal List<LevelPathTrack> pathTracks = [];
    [Wired] internal Transform lookAtPoint = null!;

    private VirtualCamera? _dollyCamera;
    private LevelPathTrack? _currentPathTrack;

    private VirtualCamera DollyCamera => _dollyCamera ??= CameraManager.FindCameraByType(EnumCameraType.CHANGE_SHOOT_POINT)!.camera;

    private DollyBody Dolly => DollyCamera.GetComponent<DollyBody>()!;

    /// <returns>Whether the stage has a track.</returns>
    public bool SetCurrentPathByStage(int stageIndex) => (_currentPathTrack = Mount(stageIndex)) is not null;

    public void PlayStagePathByProgress(Progressable? progressable)
    {
        if (_currentPathTrack is { } track)
        {
            StartRoutine(Follow(track, progressable));
        }
    }

    public void PlayStagePath(int stageIndex)
    {
        if (Mount(stageIndex) is not { } track)
        {
            return;
        }

        CameraManager.Activate(EnumCameraType.CHANGE_SHOOT_POINT);
        Tween.Value(0f, 1f, track.Duration, position => Dolly.PathPosition = position)
            .Target(this)
            .OnComplete(() => CameraManager.Activate(EnumCameraType.PLAY));
    }

    private LevelPathTrack? Mount(int stageIndex)
    {
        var track = pathTracks.Find(candidate => candidate.StageIndex == stageIndex);
        if (track is not null)
        {
            (Dolly.Path, Dolly.PathPosition) = (track.Path, 0f);

            // The first stage cuts to this camera long before the walk begins, so it must be aimed already.
            (DollyCamera.Follow, DollyCamera.LookAt) = (null, lookAtPoint);
            DollyCamera.GetComponent<CameraAim>()!.TargetOffset = LookOffset;
        }

        return track;
    }

    private IEnumerator Follow(LevelPathTrack track, Progressable? walk)
    {
        if (track.StageIndex != 0)
        {
            yield return Wait.Seconds(LeaveDelaySeconds);
        }

        CameraManager.Activate(EnumCameraType.CHANGE_SHOOT_POINT);
        while (walk is null || walk.Progress == 0f)
        {
            yield return null;
        }

        while (walk.NormalizeProgress < 1f)
        {
            Dolly.PathPosition = walk.NormalizeProgress;
            yield return null;
        }
    }
}
