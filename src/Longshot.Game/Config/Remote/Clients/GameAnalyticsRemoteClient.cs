namespace Veltrane.Quarn.Remote;

/// <summary>A client for a service that this game does not ship with: every step raises.</summary>
public sealed class GameAnalyticsRemoteClient(IReadOnlyDictionary<string, object> defaultValues) : BaseRemoteClient(defaultValues)
{
    protected override Task SetDefaultData() => throw new NotImplementedException();

    protected override Task FetchData() => throw new NotImplementedException();

    protected override void FillData() => throw new NotImplementedException();
}
