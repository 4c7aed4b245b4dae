/*
 * Sets up localization from the resource store after the first scene, unless the settings allow
 * asset bundles.
 */
namespace Orvik.Localization;

public static class InitLocalization
{
    [StartHook(StartPhase.AfterFirstScene)]
    public static void Init()
    {
        AwakeStatic.Done(typeof(InitLocalization));
        if (!OrvikSettings.AllowedAssetBundles)
        {
            LocalizationManager.Initialize(new LocalizationResources());
        }
    }
}
