/*
 * Draws one key at random from a fixed table and shows the text that Terms finds for it.
 */
namespace Veltrane.Quarn;

/// <summary>Shows a random tip each time that it is enabled.</summary>
public sealed class LoaderLevelHintView : Component
{
    /// <summary>
    /// These are keys for Terms, not texts; a key that it cannot find leaves the hint blank.
    /// </summary>
    internal static readonly string[] _hintKeys =
    [
        "loading_tip_shoot_barrels",
        "loading_tip_machine_gun",
        "loading_tip_assault_rifle",
        "loading_tip_far_enemy",
        "loading_tip_use_cover",
        "loading_tip_headshots",
        "loading_tip_switch_weapon",
        "loading_tip_look_at_health",
        "loading_tip_silencer",
        "loading_tip_collect_crash",
        "loading_tip_side_missions",
    ];

    [Wired] internal Text _hintText = null!;

    protected override void OnEnable() => _hintText.Value = Terms.Find(_hintKeys.RandomValue()) ?? "";
}
