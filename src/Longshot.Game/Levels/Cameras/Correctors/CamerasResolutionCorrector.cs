namespace Veltrane.Quarn.Core;

/// <summary>Sits on the real camera and drives every corrector under that camera's parent.</summary>
public sealed class CamerasResolutionCorrector : Component
{
    internal Vector2 _defaultResolution = new(360f, 640f);

    /// <summary>0 keeps the designed horizontal field of view, 1 the vertical one.</summary>
    internal float _widthOrHeight;

    /// <summary>Corrects in every frame.</summary>
    internal bool _debug;

    private List<BaseCameraCorrector> _correctors = [];

    protected override void OnWake()
    {
        _correctors = (Transform.Parent ?? Transform).GetComponentsInChildren<BaseCameraCorrector>(includeInactive: true);
        _correctors.ForEach(corrector => corrector.Init(GetComponent<Camera>()!, _defaultResolution));
    }

    protected override void OnEnable() => Sync();

    protected override void OnUpdate()
    {
        if (_debug)
        {
            Sync();
        }
    }

    private void Sync()
    {
        foreach (var corrector in _correctors)
        {
            corrector.SyncCameraProperty(_widthOrHeight);
        }
    }
}
