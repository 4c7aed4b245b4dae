namespace Veltrane.Quarn;

/// <summary>Shows a part of a location in one level only.</summary>
public sealed class ObjectByLevelActivator : Component
{
    [Wired] internal GameObject objectToActivate = null!;

    /// <summary>The id of the level's record.</summary>
    internal int targetLevelIndex;

    protected override void OnWake() => Apply(GameContext.Instance.CurrentConfLevel);

    protected override void OnEnable() => GameContext.Instance.OnChangedLevel += Apply;

    protected override void OnDisable() => GameContext.Instance.OnChangedLevel -= Apply;

    private void Apply(ConfLevel? level)
    {
        if (level is not null)
        {
            objectToActivate.SetActive(level.id == targetLevelIndex);
        }
    }
}
