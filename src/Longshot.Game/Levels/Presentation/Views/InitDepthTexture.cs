namespace Veltrane.Quarn;

/// <summary>Asks the main camera for a depth texture, for as long as this exists.</summary>
public sealed class InitDepthTexture : Component
{
    private DepthTextureMode? _fallback;

    protected override void OnStart()
    {
        _fallback = Camera.Main?.DepthTextureMode;
        Camera.Main?.DepthTextureMode = DepthTextureMode.Depth;
    }

    protected override void OnDestroy()
    {
        if (_fallback is { } mode)
        {
            Camera.Main?.DepthTextureMode = mode;
        }
    }
}
