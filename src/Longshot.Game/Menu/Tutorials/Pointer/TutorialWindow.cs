namespace Veltrane.Quarn;

/// <summary>Puts pointing fingers on elements of the interface, at most one on each.</summary>
public sealed class TutorialWindow : Window
{
    private const string MapButtonName = "MapButton";
    private const float MapButtonLift = 2.5f;

    [Wired] internal TutorialFinger _finger = null!;

    private readonly Dictionary<Transform, TutorialFinger> _fingers = [];

    public override int ZOrder => -9;

    /// <summary>The finger placed last, until any is taken away.</summary>
    public Transform? FingerTransform { get; private set; }

    /// <summary>The finger becomes the target's child, and so moves and hides with it.</summary>
    public void SetTarget(Transform target, EnumSide side) => Place(target, side, target, _finger.Transform.LocalScale);

    public void SetTargetWithParent(Transform target, EnumSide side) => SetTarget(target, side);

    /// <summary>The finger stays in this window, where the target is now.</summary>
    public void SetTargetByInt(Transform target, EnumSide side) => Place(target, side, Transform, Vector3.One);

    public void UpdateTarget(Transform target)
    {
        if (_fingers.TryGetValue(target, out var finger))
        {
            var at = target.Position;
            finger.Transform.Position = target.Name == MapButtonName ? new Vector3(at.X, at.Y + MapButtonLift, 0f) : at;
        }
    }

    public void ClearTarget(Transform target)
    {
        if (_fingers.Remove(target, out var finger))
        {
            finger.Transform.SetParent(Transform, keepWorldPose: false);
            Assets.Release(finger.GameObject);
            FingerTransform = null;
        }
    }

    private void Place(Transform target, EnumSide side, Transform parent, Vector3 scale)
    {
        if (_fingers.ContainsKey(target))
        {
            return;
        }

        var finger = _fingers[target] = Assets.Reuse(_finger);
        FingerTransform = finger.Transform;
        FingerTransform.SetParent(parent, keepWorldPose: false);
        FingerTransform.RestoreLocalSettingsToDefault();
        FingerTransform.LocalScale = scale;
        FingerTransform.Position = target.Position;
        finger.SetSide(side);
    }
}
