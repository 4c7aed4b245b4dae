namespace Veltrane.Quarn.Remote;

public interface IRemoteDataListener
{
    IEnumerable<string> Keys { get; }

    /// <summary>Gets the values of those of its keys that the source knows.</summary>
    void Resolve(IReadOnlyDictionary<string, RemoteConfigValue> values);
}
