/*
 * Gives level logic one place to reach the objects of the running level's template, most of which
 * are wired in. It registers itself in the global locator on waking and withdraws on destruction,
 * so a lookup succeeds only between the two.
 */
namespace Game.Scripts.LevelLogic;

/// <summary>The root of a level's template. It is in the global locator from before its children wake until its end.</summary>
public sealed class LevelRoot : Component
{
    [Wired] internal LevelStageObjectsHolder stageObjectsHolder = null!;
    [Wired] internal PlayerUnit playerUnit = null!;
    [Wired] internal UnitEntityCreator unitEntityCreator = null!;
    [Wired] internal PathHolder pathHolder = null!;
    [Wired(Optional = true)] internal BiomeLightingSwitcher? biomeLightingSwitcher;
    [Wired(Optional = true)] internal LevelPathCameraController? levelPathCameraController;

    private LevelStageController? _levelStageController;

    public LevelStageObjectsHolder StageObjectsHolder => stageObjectsHolder;

    public PlayerUnit PlayerUnit => playerUnit;

    public UnitEntityCreator UnitEntityCreator => unitEntityCreator;

    public PathHolder PathHolder => pathHolder;

    public BiomeLightingSwitcher? BiomeLightingSwitcher => biomeLightingSwitcher;

    public LevelPathCameraController? LevelPathCameraController => levelPathCameraController;

    /// <summary>
    /// Searched for on first use and then kept. Inactive children count too, so a controller that
    /// is still switched off is found.
    /// </summary>
    public LevelStageController LevelStageController =>
        _levelStageController ??= GetComponentInChildren<LevelStageController>(includeInactive: true)!;

    protected override void OnWake() => ServiceLocator.Global.Register(this);

    /// <summary>
    /// The null check covers a locator that is itself already gone.
    /// </summary>
    protected override void OnDestroy() => ServiceLocator.Global?.TryUnregister<LevelRoot>();
}
