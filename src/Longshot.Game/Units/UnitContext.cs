namespace Veltrane.Quarn;

/// <summary>The services around a unit.</summary>
internal static class UnitContext
{
    public static ILevelEntityService Entities => GameContext.Instance.LevelEntityService;

    public static CurrentLevelService Level => ServiceLocator.Global.GetTyped<CurrentLevelService>();

    /// <summary>Nothing once the level's object is gone.</summary>
    public static LevelRoot? Root => ServiceLocator.Global.TryGet<LevelRoot>(out var root) && root.Exists() ? root : null;

    public static bool IsOperation => Root is { } root && TagService.Exists<OperationTag>(root.GameObject);
}
