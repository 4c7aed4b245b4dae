namespace Veltrane.Quarn.Remote;

/// <summary>A client whose fetch ends at once and brings nothing, so that its defaults stay in force.</summary>
public sealed class FirebaseRemoteClient(IReadOnlyDictionary<string, object> defaultValues) : BaseRemoteClient(defaultValues)
{
    /// <summary>Whether the platform had its service when this client was made.</summary>
    public bool AreDependenciesFixed { get; } = Device.Info.IsMobile;

    protected override Task SetDefaultData() => Task.CompletedTask;

    protected override Task FetchData() => Task.CompletedTask;

    protected override void FillData()
    {
    }
}
