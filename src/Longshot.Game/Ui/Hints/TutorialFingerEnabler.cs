/*
 * Switches the finger object by the flag in a remote JSON setting that matches _show. On start it
 * applies what the settings hold at that moment, and a routine applies them again once the remote
 * config reports that it is ready. ALWAYS, like a value outside the enum, shows the finger without
 * reading the settings.
 */
namespace Veltrane.Quarn;

/// <summary>Shows or hides a tutorial's finger, as the remote settings say.</summary>
public sealed class TutorialFingerEnabler : Component
{
    [Wired] internal GameObject _finger = null!;
    internal Show _show;

    public enum Show
    {
        ALWAYS = 0,
        HOLD = 1,
        RELEASE = 2,
        MOVE = 3,
    }

    protected override void OnStart()
    {
        StartRoutine(ApplyWhenReady());
        Apply();
    }

    private static FingerRemoteSettings ReadSettings()
    {
        try
        {
            return JsonMapper.FromJson<FingerRemoteSettings>(Remotes.Value(IRemoteConfigProvider.TUTORIAL_AIM_FINGERS).StringValue);
        }
        catch (System.Text.Json.JsonException exception)
        {
            Log.Error($"FingerRemoteSettings loading failed with error: {exception.Message}");
            // Settings that cannot be parsed leave the finger visible in all modes, so a broken
            // value does not take the tutorial's help away.
            return new FingerRemoteSettings { hold = true, release = true, move = true };
        }
    }

    private IEnumerator ApplyWhenReady()
    {
        yield return Wait.Until(() => GameContext.Instance.RemoteConfig.IsRemoteReady);
        Apply();
    }

    /// <summary>
    /// Only the matching arm runs, so the settings are parsed at most once per call.
    /// </summary>
    private void Apply() => _finger.SetActive(_show switch
    {
        Show.HOLD => ReadSettings().hold,
        Show.RELEASE => ReadSettings().release,
        Show.MOVE => ReadSettings().move,
        _ => true,
    });

    public sealed class FingerRemoteSettings
    {
        public bool hold;
        public bool release;
        public bool move;
    }
}
