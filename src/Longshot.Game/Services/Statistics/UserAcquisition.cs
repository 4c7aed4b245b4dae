/*
 * Offers static calls for acquisition events, with Init and SendEvent forwarded to one fixed
 * NullUserAcquisitionSDK, so they have no effect. TenjinSDK inherits the same empty bodies, and
 * using another back end means changing the sdk field's initialiser.
 */
namespace Veltrane.Quarn.Core.SDK;

public interface IUserAcquisitionSDK
{
    void Init();

    void SendEvent(string eventName);
}

/// <summary>A back end that drops everything.</summary>
public class NullUserAcquisitionSDK : IUserAcquisitionSDK
{
    public void Init() { }

    public void SendEvent(string eventName) { }
}

public sealed class TenjinSDK : NullUserAcquisitionSDK;

public static class UserAcquisition
{
    private static readonly IUserAcquisitionSDK sdk = new NullUserAcquisitionSDK();

    public static void Init() => sdk.Init();

    public static void SendEvent(string eventName) => sdk.SendEvent(eventName);

    /// <summary>No back end keeps a connection.</summary>
    public static void Reconnect() { }
}
