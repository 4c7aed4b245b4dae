namespace Veltrane.Quarn;

/// <summary>Parses its record on first read, and again whenever a replacement is taken.</summary>
public abstract class FBRemoteConfigItemGeneric<TRecord> : FBRemoteConfigItem where TRecord : class
{
    private TRecord? _config;

    public override T GetConfig<T>() => (T)(object)(_config ??= Get());

    public TRecord Get() => ParseJsonParameter<TRecord>(CurrentParamValue, _jsonDefault);

    protected override string? CustomFault(string json) => JsonValidator.FaultOf<TRecord>(json);

    protected override void ReinitRemoteParam() => _config = Get();
}
