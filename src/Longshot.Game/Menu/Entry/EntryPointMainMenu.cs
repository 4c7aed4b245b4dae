/*
 * Fills empty equipment slots with defaults on waking, then builds the controller that shows the
 * menu, and disposes it and hides the windows when the component is disabled.
 */
namespace Veltrane.Quarn;

/// <summary>Starts the menu with its scene, and takes the windows away when the scene is left.</summary>
public sealed class EntryPointMainMenu : Component
{
    private const string AIM = "Aim";

    private static readonly EnumItemType[] EssentialEquipment =
        [EnumItemType.SKIN, EnumItemType.SNIPER_RIFLE, EnumItemType.BULLET, EnumItemType.EFFECT];

    private MainMenuWindowsController? _mainMenuController;

    public void UpdateMainMenu() => _mainMenuController?.UpdateViewBattlePass();

    protected override void OnWake()
    {
        foreach (var type in EssentialEquipment.Where(type => !Save.Inventory.HasEquip(type)))
        {
            Save.Inventory.SetDefaultEquip(type);
        }

        // Having some gear is not enough: one equipped piece must attach to the Aim bone, or the
        // default gear is set.
        if (!Save.Inventory.GetEquip(EnumItemType.GEAR).Exists(id => Configs.Get<ProtoEquipment>(id) is ProtoGear { attachBone: AIM }))
        {
            Save.Inventory.SetDefaultEquip(EnumItemType.GEAR);
        }
    }

    protected override void OnStart()
    {
        _mainMenuController = new MainMenuWindowsController(this);
        _mainMenuController.Show(MainMenuGlobal.NextScreen, MainMenuGlobal.IsFirstCycle, MainMenuGlobal.BossWasChanged);
        // Cleared after Show has taken both values as arguments, so the next visit does not see
        // them again unless they are set anew.
        MainMenuGlobal.SetBossWasChanged(false);
        MainMenuGlobal.SetFirstCycleStatus(false);
    }

    protected override void OnDisable()
    {
        _mainMenuController?.Dispose();
        if (!Application.IsQuitting)
        {
            UI.HideVisibleStack();
        }
    }
}
