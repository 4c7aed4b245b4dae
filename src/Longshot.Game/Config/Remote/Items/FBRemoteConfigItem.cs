/*
 * Keeps the JSON text in force for one record and decides whether a fetched text may replace it.
 * InitDefaultParams must run first, as it supplies the store of accepted texts and the starting
 * text. DoneRemoteRefresh then reads the fetched string by parameter name and either leaves the
 * text in force alone or replaces it and has the subclass parse it again. Subclasses supply the
 * typed record and the last content check.
 */
namespace Veltrane.Quarn;

public enum RemoteConfigState
{
    /// <summary>
    /// The state until InitDefaultParams has run.
    /// </summary>
    None = 0,
    UseDefault = 1,
    UseRemote = 2,
    UseFromSave = 3,
}

/// <summary>One JSON record that the remote-configuration service can replace, and the rule for taking a replacement.</summary>
public abstract class FBRemoteConfigItem : Component, IFBRemoteConfigItem
{
    internal RemoteConfigType _remoteConfigType;
    internal string _paramName = "";
    /// <summary>
    /// Serves three ends: the starting text, the pattern of top-level names a fetched text must
    /// match, and the fallback when the text in force is not JSON.
    /// </summary>
    internal string _jsonDefault = "";
    internal string _fakeEditorRemote = "";
    internal bool _remoteSource;
    internal bool _fakeLocalConfig;

    private bool _remoteLoadingDone;
    private RemoteConfigState _remoteConfigState;
    private string _currentParamValue = "";
    private FBRSavedDataSE _fBRSavedDataSE = null!;

    public event Action? OnRemoteLoadingDone;

    public RemoteConfigType RemoteConfigType => _remoteConfigType;

    public string ParamName => _paramName;

    /// <summary>The JSON text in force.</summary>
    public string CurrentParamValue => _currentParamValue;

    /// <summary>Where <see cref="CurrentParamValue"/> came from.</summary>
    public RemoteConfigState State => _remoteConfigState;

    /// <summary>The fetched value has been looked at, whether or not it was taken.</summary>
    public bool RemoteLoadingDone => _remoteLoadingDone;

    public abstract T GetConfig<T>() where T : class;

    public void InitDefaultParams(FBRSavedDataSE saved)
    {
        _fBRSavedDataSE = saved;
        (_currentParamValue, _remoteConfigState) = saved.TryGet(_remoteConfigType, out var json)
            ? (json, RemoteConfigState.UseFromSave)
            : (_jsonDefault, RemoteConfigState.UseDefault);
        FBRLog.Write($"FBRemote: {_remoteConfigType} state:{State} InitDefaultParams \n {JsonValidator.Quoted(CurrentParamValue)}");
    }

    public virtual void DoneRemoteRefresh()
    {
        var fetched = Device.RemoteConfig.GetString(_paramName);
        _remoteLoadingDone = true;
        if (ReasonToRefuse(fetched) is { } reason)
        {
            FBRLog.Write($"FBRemote: {_remoteConfigType}  state:{State} _paramName={_paramName} {reason} Ignore ReinitRemoteParam \n"
                + $" _currentParamValue={JsonValidator.Quoted(CurrentParamValue)}\n gottenRemote={JsonValidator.Quoted(fetched)}");
            // A refusal leaves text, state and parsed record untouched and raises no event.
            return;
        }

        _fBRSavedDataSE.AddOrUpdate(_remoteConfigType, fetched);
        (_currentParamValue, _remoteConfigState) = (fetched, RemoteConfigState.UseRemote);
        // Must follow the assignment above, because the subclass parses CurrentParamValue, and
        // precede the event, so that listeners read the new record.
        ReinitRemoteParam();
        OnRemoteLoadingDone?.Invoke();
        FBRLog.Write($"FBRemote: {_remoteConfigType}  state:{State}  _paramName={_paramName}  "
            + $"!!! DoneRemoteRefresh \n {JsonValidator.Quoted(CurrentParamValue)}");
    }

    /// <summary>
    /// Swaps the text alone: State stays, and so does a record that a subclass has already parsed
    /// and cached.
    /// </summary>
    public void TestSetDefParams() => _currentParamValue = _jsonDefault;

    public void TestSetFakeRemoteParams() => _currentParamValue = _fakeEditorRemote;

    /// <summary>
    /// Falls back only when the text is not valid JSON; valid JSON that does not fit T still goes
    /// to the mapper, whose exception is not caught here.
    /// </summary>
    protected static T ParseJsonParameter<T>(string json, string defaultJson)
    {
        if (JsonValidator.IsValidJson(json))
        {
            return JsonMapper.FromJson<T>(json);
        }

        FBRLog.Write("<color=orange>FBRemote:Failed to parse JSON for parameter. Or not loaded Use Default.:");
        return JsonMapper.FromJson<T>(defaultJson);
    }

    /// <summary>Why a text with the default's names still can't be put in force, as a plain sentence; null when it can.</summary>
    protected abstract string? CustomFault(string json);

    protected abstract void ReinitRemoteParam();

    /// <summary>
    /// The first failing check gives the reason, and later checks rely on earlier ones. With the
    /// default {"A":1}, a fetched {"B":2} stops at the names and never reaches CustomFault; {"A":3}
    /// can be taken once, and the same text fetched again is refused as already present.
    /// </summary>
    private string? ReasonToRefuse(string fetched) =>
        !JsonValidator.IsValidJson(fetched) ? "Error! Remote config invalid."
        : !JsonValidator.HasMatchingSchema(_jsonDefault, fetched) ? "Error! Remote config struct not equal."
        : CustomFault(fetched) is { } fault ? $"Error! Custom validate been failed! {fault}"
        : _fBRSavedDataSE.IsJSONPresentInSave(_remoteConfigType, fetched) ? "Remote config already present in save."
        : null;
}
