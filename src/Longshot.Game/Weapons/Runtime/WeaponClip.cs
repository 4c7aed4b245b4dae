/*
 * Counts a weapon's bullets, with removals stopping at 0 and ignored for an unlimited clip.
 */
namespace ecs;

/// <summary>The ammunition of one weapon. A clip of size 0 is unlimited.</summary>
public sealed class WeaponClip(int current = 0, int max = 0)
{
    public int Max { get; private set; } = max;

    public int Current { get; private set; } = current;

    public bool Infinity => Max == 0;

    /// <summary>
    /// An unlimited clip may hold 0 bullets, so the count alone would call it empty.
    /// </summary>
    public bool IsEmpty => !Infinity && Current <= 0;

    public void Remove(int count)
    {
        if (!Infinity)
        {
            Current = Math.Max(Current - count, 0);
        }
    }

    public void SetMax(int value) => Max = value;

    public void SetCurrent(int value) => Current = value;
}
