/*
 * Builds the game's lasting services one step at a time. Each step returns this same component, so
 * a caller can chain the steps, and a step that makes a service hands it out through an out
 * parameter. Later steps take what earlier ones made: the time rewards and the level provider must
 * both exist before the saved state is loaded, because they supply structures that the load fills.
 * Other steps share state through the static Save, Configs and GameContext.
 */
using LevelOverrideCommands;
using Notifications;

namespace Veltrane.Quarn;

/// <summary>The steps that make the game's lasting services. <see cref="GameContext"/> chains them in their order.</summary>
public sealed class GameInitializer : Component
{
    private const int TargetFrameRate = 90;
    private const int LowMemoryMegabytes = 5120;
    private const int LowMemoryPreset = 3;

    /// <summary>
    /// Both wired fields must be set before the steps that read them: the quality step passes this
    /// one on, and the level provider step calls the other.
    /// </summary>
    [Wired] internal QualityPresetGroupCollection qualityGroup = null!;
    [Wired] internal CustomLevelContainer _customLevelContainer = null!;
    internal string _windowsControllerPath = "Main/Windows";
    internal string _availableWindowsPath = "UI/Windows";

    public GameInitializer InitializeGlobal()
    {
        Time.TargetFrameRate = TargetFrameRate;
        Pointer.MultiTouchEnabled = false;
        GameSettings.Load();
        Sound.Init();

        // The controller is created and given its window factory before the UI receives it, so the
        // UI starts with a controller that can already make windows.
        var windows = Assets.CreateImmortal<WindowsController>(_windowsControllerPath);
        windows.Init(new WindowFactory(_availableWindowsPath));
        UI.Init(windows);
        CameraManager.Init();
        return this;
    }

    public GameInitializer InitTimeRewards(out TimeRewards timeRewards)
    {
        timeRewards = new TimeRewards();
        timeRewards.Init();
        return this;
    }

    public GameInitializer GetLevelEntityService(out ILevelEntityService service)
    {
        service = new EntityService();
        return this;
    }

    public GameInitializer InitRemoteConfigs()
    {
        // Reads GameContext.Instance, so the context must have set its instance before this step
        // runs.
        GameContext.Instance.FBRConfigManager.Init(Save.FBRSavedData);
        return this;
    }

    /// <summary>Not part of start-up, which installs the built-in settings instead.</summary>
    public GameInitializer InitFirebase(out RemoteConfigs remoteConfigs)
    {
        remoteConfigs = new RemoteConfigs();
        return this;
    }

    public GameInitializer InitSession(Session session)
    {
        session.Init();
        return this;
    }

    public GameInitializer InitDifficultyProgression(out DifficultyProgression progression)
    {
        progression = new DifficultyProgression();
        return this;
    }

    public GameInitializer InitQualityPresetController(out QualityPresetController controller)
    {
        controller = new QualityPresetController(qualityGroup);
        EngineLog.Info("[QUALITY] Init");
        // A key of zero or more is a preset index stored earlier and wins over the memory check; a
        // negative key means that nothing has been chosen yet.
        if (Save.QualityKey >= 0)
        {
            EngineLog.Info("[QUALITY] Loading saved settings");
            controller.CurrentPresetIdx = Save.QualityKey;
        }
        else if (Device.Info.MemoryMegabytes < LowMemoryMegabytes)
        {
            // With 4096 MB, which is below 5120, preset 3 is stored and applied, so the next start
            // finds key 3 and takes the saved branch. A device with exactly 5120 MB gets the
            // default preset instead.
            controller.CurrentPresetIdx = Save.QualityKey = LowMemoryPreset;
        }
        else
        {
            controller.SetDefaultPreset();
        }

        return this;
    }

    public GameInitializer CreateConfigProvider(out IConfigGameLevelsProvider provider)
    {
        provider = new ConfigGameLevelsProviderWithCustomLevels(
            Configs.Get<ConfGameLevels>("game_levels"), _customLevelContainer.GetCustomLevels(), [new OrderSwapLevel6To10RC()]);
        return this;
    }

    public GameInitializer LoadGameState(
        TimeRewards rewards, out GameData gameData, PersistentMemory memory, IConfigGameLevelsProvider levels)
    {
        var loading = new GameData(Settings.VERSION);
        loading.UnregisterPersistentStructures();
        // Every structure has to be registered before the load below, since the load works on what
        // is registered. The player's progress is built from the level provider, which is why that
        // provider is a parameter here.
        loading.RegisterPersistentStructures(
            rewards.Daily,
            rewards.Offline,
            Save.CreatePlayerProgress(levels),
            Save.Inventory,
            Save.GlobalTime,
            Save.Migration,
            Save.Tutorial,
            Save.Quests,
            Save.BattlePass,
            Save.Upgrades,
            memory);
        loading.TryLoadOrCreateNew();

        // Handed out only now: after a load that raised, quitting must not write half-filled structures over the save.
        gameData = loading;
        // Migration follows the load so that it works on the player's stored data rather than on
        // fresh structures.
        Save.Migration.Migrate();
        // Applies only to a returning player whose inventory has no record of an equipped item; a
        // first entry is left as it is.
        if (!Save.GlobalTime.IsFirstEntry && !Save.Inventory.ExistWasEquippedItem)
        {
            Save.Inventory.SetAllItemsAsEquipped();
        }

        return this;
    }

    /// <param name="remoteConfig">Not read: the notification times come from their record.</param>
    /// <param name="host">Runs the permission request.</param>
    public GameInitializer InitNotificationController(
        out NotificationControllerWrapper controller, IRemoteConfigProvider remoteConfig, Component host)
    {
        var conf = Configs.Get<ConfGameNotifications>("game_notifications");
        controller = new NotificationControllerWrapper(host, conf, new NotificationStorage(), new NotificationScheduler(), isTest: false);
        // A player who has not been asked for permission still gets the controller, but it is not
        // initialised in this step.
        if (Save.Progress.WasAskedNotificationPermission)
        {
            controller.InitNotifications();
        }

        return this;
    }
}
