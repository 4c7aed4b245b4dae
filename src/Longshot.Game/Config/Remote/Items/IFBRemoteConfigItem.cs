namespace Veltrane.Quarn;

public interface IFBRemoteConfigItem
{
    /// <summary>A fetched value was accepted.</summary>
    event Action? OnRemoteLoadingDone;

    RemoteConfigType RemoteConfigType { get; }

    string ParamName { get; }

    /// <summary>The JSON text in force.</summary>
    string CurrentParamValue { get; }

    /// <summary>Asking for another type than the item's record is an invalid cast.</summary>
    T GetConfig<T>() where T : class;
}
