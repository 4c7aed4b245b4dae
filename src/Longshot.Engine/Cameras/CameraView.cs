namespace Longshot.Engine.Cameras;

/// <param name="Subject">What the view follows, if anything.</param>
internal readonly record struct CameraView(
    Vector3 Position, Quaternion Rotation, float FieldOfView, float NearClip, float FarClip, Transform? Subject)
{
    /// <summary>Two views of one subject swing round it, which keeps it in the picture; others go straight.</summary>
    public static CameraView Blend(in CameraView from, in CameraView to, float t)
    {
        var rotation = Quaternion.Slerp(from.Rotation, to.Rotation, t);
        var subject = from.Subject == to.Subject ? to.Subject : null;
        var position = subject is null
            ? Vector3.Lerp(from.Position, to.Position, t)
            : subject.Position + rotation * Vector3.Lerp(from.OffsetFrom(subject), to.OffsetFrom(subject), t);
        return new CameraView(
            position,
            rotation,
            float.Lerp(from.FieldOfView, to.FieldOfView, t),
            MathF.Min(from.NearClip, to.NearClip),
            MathF.Max(from.FarClip, to.FarClip),
            subject);
    }

    private Vector3 OffsetFrom(Transform subject) => Quaternion.Conjugate(Rotation) * (Position - subject.Position);
}
