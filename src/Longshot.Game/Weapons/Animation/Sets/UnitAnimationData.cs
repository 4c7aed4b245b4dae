/*
 * Numbers the actions that units can play and tells which of them loop. The enum values serve as
 * animation indices and are repeated in the looping table, so the two must be changed together.
 */
namespace Game.Scripts.Gameplay.Animations;

public enum UnitWithPistolAnimationID
{
    Dwarf_yawn = 0,
    Dwarf_bee = 1,
    Pistol_legs = 2,
    Pistol_sit = 3,
    Pistol_standing = 4,
    Pistol_looking_1 = 5,
    Pistol_looking_2 = 6,
    Pistol_watch = 7,
}

public enum UnitWithRiffleAnimationID
{
    Dwarf_yawn = 0,
    Dwarf_bee = 1,
    Rifle_shoe = 2,
    Rifle_looking_1 = 3,
    Rifle_standing_2 = 4,
    Rifle_sit = 5,
    Rifle_looking_2 = 6,
    Rifle_standing_1 = 7,
}

public enum UnitDialogAnimationID
{
    Speak_head_1 = 0,
    Speak_pistol_hand = 1,
    Speak_head_2 = 2,
    Speak_head_3 = 3,
    Speak_head_4 = 4,
}

/// <summary>Knows which idle actions loop.</summary>
public static class UnitAnimationData
{
    /// <summary>
    /// Keyed by enum type because the same number means different actions: 3 is Pistol_sit, which
    /// loops, but also Rifle_looking_1, which does not.
    /// </summary>
    private static readonly Dictionary<Type, int[]> LoopingIndices = new()
    {
        [typeof(UnitWithPistolAnimationID)] = [3, 4],
        [typeof(UnitWithRiffleAnimationID)] = [4, 5],
    };

    public static bool IsLoop(Type idType, int index)
    {
        if (LoopingIndices.TryGetValue(idType, out var looping))
        {
            return looping.Contains(index);
        }

        // A type without an entry is not an error: it is logged, and its action counts as one that
        // does not loop.
        EngineLog.Warn($"[{nameof(UnitAnimationInfo)}] Animation type: {idType.Name} is not contains in the map");
        return false;
    }
}
