/*
 * Holds shared variable names, and reads and writes completion flags in the device preferences.
 * Each name takes its text from its own field through nameof, and its hash is computed from that
 * text. IsCompleted and SetCompleted use only the text as the preference key, so they need a name
 * built from a string, not one restored from a saved hash.
 */
namespace Veltrane.Quarn;

/// <summary>Well-known variable names.</summary>
public static class PVar
{
    /// <summary>
    /// Renaming a field here changes both its hash and its preference key, so values stored under
    /// the old name are no longer found.
    /// </summary>
    public static readonly VarName DOOR_PANEL_TUTORIAL_IS_COMPLETED = new(nameof(DOOR_PANEL_TUTORIAL_IS_COMPLETED));
    public static readonly VarName CAMERA_TUTORIAL_IS_COMPLETED = new(nameof(CAMERA_TUTORIAL_IS_COMPLETED));
    public static readonly VarName CRANE_TUTORIAL_IS_COMPLETED = new(nameof(CRANE_TUTORIAL_IS_COMPLETED));
    public static readonly VarName BALCONY_TUTORIAL_IS_COMPLETED = new(nameof(BALCONY_TUTORIAL_IS_COMPLETED));
    public static readonly VarName SECURITY_DRONE_TUTORIAL_IS_COMPLETED = new(nameof(SECURITY_DRONE_TUTORIAL_IS_COMPLETED));
    public static readonly VarName CAR_GAS_TANK_TUTORIAL_IS_COMPLETED = new(nameof(CAR_GAS_TANK_TUTORIAL_IS_COMPLETED));
    public static readonly VarName CLOSE_BOSS_DESCRIPTION_TUTORIAL = new(nameof(CLOSE_BOSS_DESCRIPTION_TUTORIAL));
    public static readonly VarName RED_BARREL_TUTORIAL_IS_COMPLETED = new(nameof(RED_BARREL_TUTORIAL_IS_COMPLETED));
    public static readonly VarName LAST_DATE_OF_DAILY_MISSION_UPDATE = new(nameof(LAST_DATE_OF_DAILY_MISSION_UPDATE));
    public static readonly VarName NEXT_DATE_OF_DAILY_MISSION_UPDATE = new(nameof(NEXT_DATE_OF_DAILY_MISSION_UPDATE));

    /// <summary>This pair goes by the preference of that name, not by the persistent memory.</summary>
    public static bool IsCompleted(VarName name) => Device.Preferences.GetInt(name.s) > 0;

    /// <summary>
    /// Writes 1, which passes the "&gt; 0" test in IsCompleted; a preference that was never written
    /// is expected to fail it.
    /// </summary>
    public static void SetCompleted(VarName name) => Device.Preferences.SetInt(name.s, 1);
}
