/*
 * Pairs a reward record with its progress, clamped to 0 to 1 at creation and at each change, so
 * any excess is dropped.
 */
namespace Veltrane.Quarn;

public struct RewardItemProgress(ConfLevelReward? item, float progress)
{
    public const float MaxProgress = 1f;

    public ConfLevelReward? Item { get; } = item;

    public float Progress { readonly get; set => field = Maths.Clamp01(value); } = Maths.Clamp01(progress);

    public readonly bool ProgressIsFull => Progress >= MaxProgress;

    public void AddProgress(float value) => Progress += value;
}
