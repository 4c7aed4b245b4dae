using Longshot.Content;

namespace Longshot.Tests;

/// <summary>Base of tests that need the game's lasting services on the real records, but no scene.</summary>
public abstract class StateTest : GameTest
{
    protected static string RemoteFile => Path.Combine(Device.DataFolder, "remote-config.json");

    protected static uint Id(string alias) => Configs.ConvertAliasToProtoId(alias);

    /// <summary>Returns when the start-up fetch has ended.</summary>
    protected void StartServices(string? remoteConfig = null)
    {
        if (remoteConfig is not null)
        {
            File.WriteAllText(RemoteFile, remoteConfig);
        }

        if (!ResourceStore.Contains(GameContext.TemplatePath))
        {
            GameContent.Register();
        }

        GameContext.Initialize();
        Assert.True(Host.RunUntil(() => FBRConfigManager.RemoteLoadingDone, realSeconds: 1f));
    }
}
