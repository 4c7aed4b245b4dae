/*
 * Pairs current health with its maximum; at exactly 0 it counts as dead.
 */
namespace ecs;

public record struct Health(float Current, float Max)
{
    public readonly bool IsAlive => Current > 0f;

    public readonly bool IsFull => Current == Max;

    public readonly float Normalize => Current / Max;
}
