namespace Veltrane.Quarn;

/// <summary>Gives all cameras of the rig a level's own far clip distance, for as long as the level exists.</summary>
public sealed class InitClipDistance : Component, ILevelInit
{
    internal float _farClipDistance = 5000f;

    private float? _prevClipDistance;

    public void Init()
    {
        var cameras = RigCameras();
        if (cameras.Count > 0)
        {
            // A restart initialises again, and would find this level's own distance there.
            _prevClipDistance ??= cameras[0].FarClip;
            cameras.ForEach(camera => camera.FarClip = _farClipDistance);
        }
    }

    protected override void OnDestroy()
    {
        if (_prevClipDistance is { } previous)
        {
            RigCameras().ForEach(camera => camera.FarClip = previous);
        }
    }

    private static List<VirtualCamera> RigCameras() =>
        Camera.Main?.Transform.Parent?.GetComponentsInChildren<VirtualCamera>(includeInactive: true) ?? [];
}
