namespace Veltrane.Quarn;

public interface IFBRConfigManager
{
    IReadOnlyList<FBRemoteConfigItem> Configs { get; }

    /// <summary>Puts the default texts in force and starts a fetch.</summary>
    void Init(FBRSavedDataSE saved);

    /// <summary>A type without an item gives a record of zero values.</summary>
    T GetConfig<T>(RemoteConfigType type) where T : class, new();
}
