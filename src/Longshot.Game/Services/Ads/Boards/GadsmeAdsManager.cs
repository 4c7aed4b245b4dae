/*
 * Hands consent and, when it starts itself, the main camera to the ad board service, and then
 * initializes it. That happens in OnStart if _initOnStart is set, or whenever a caller uses Init.
 */
namespace Game;

/// <summary>Starts and stops the service that fills the ad boards.</summary>
public sealed class GadsmeAdsManager : Component
{
    internal bool _initOnStart;

    public static GadsmeAdsManager? instance { get; private set; }

    public bool GetConsentValue() => Device.Ads.Consent == AdConsent.Accepted;

    public void SetMainCamera(Camera? camera) => Device.AdBoards.Camera = camera;

    public void Init() => Init(GetConsentValue());

    public void Init(bool isGdprApplied)
    {
        EngineLog.Info($"Starting the ad boards, consent: {isGdprApplied}");
        Device.AdBoards.Consent = isGdprApplied;
        Device.AdBoards.Initialize();
    }

    public void Terminate() => Device.AdBoards.Terminate();

    /// <summary>
    /// A component that still exists keeps the slot; later ones run without taking it.
    /// </summary>
    protected override void OnWake() => instance = instance.Exists() ? instance : this;

    protected override void OnStart()
    {
        if (_initOnStart)
        {
            SetMainCamera(Camera.Main);
            Init();
        }
    }
}
