namespace Veltrane.Quarn.Core;

/// <summary>Adapts the virtual camera beside it to a screen whose shape is not the one it was framed for.</summary>
public abstract class BaseCameraCorrector : Component
{
    private protected Camera _camera = null!;
    private protected VirtualCamera _virtualCamera = null!;
    private Vector2 _defaultResolution;

    protected float DefaultRatio => _defaultResolution.X / _defaultResolution.Y;

    public void Init(Camera camera, Vector2 defaultResolution)
    {
        (_camera, _defaultResolution, _virtualCamera) = (camera, defaultResolution, GetComponent<VirtualCamera>()!);
        OnInit();
    }

    /// <param name="widthOrHeight">0 keeps the designed width in view, 1 the designed height.</param>
    public abstract void SyncCameraProperty(float widthOrHeight);

    protected virtual void OnInit()
    {
    }
}
