/*
 * Turns the item type it is shown with into a prompt, such as TAKE SNIPER for SNIPER_RIFLE. For a
 * type without a name NameOf returns null, and the text stays empty.
 */
namespace Veltrane.Quarn;

/// <summary>Tells the player which weapon to take.</summary>
public sealed class TakeWeaponHintWindow : ParameterWindow<EnumItemType>
{
    private const string takeWord = "TAKE {0}";

    [Wired] internal Text _hintText = null!;

    protected override void OnInit() => _hintText.Value = "";

    /// <summary>
    /// A type without a name writes nothing, so without this the next show could still display the
    /// previous weapon.
    /// </summary>
    protected override void OnHidden() => _hintText.Value = "";

    protected override void OnShowedWithData(EnumItemType data)
    {
        if (NameOf(data) is { } name)
        {
            _hintText.Value = string.Format(takeWord, name);
        }
    }

    private static string? NameOf(EnumItemType type) => type switch
    {
        EnumItemType.SNIPER_RIFLE => "SNIPER",
        EnumItemType.ASSAULT_RIFLE => "ASSAULT",
        EnumItemType.PISTOL => "PISTOL",
        EnumItemType.ROCKET_LAUNCHER => "ROCKET LAUNCHER",
        EnumItemType.CHAIN_GUN => "CHAIN GUN",
        _ => null,
    };
}
