namespace Orvik;

public static partial class Utils
{
    /// <summary>Where the main camera's aspect lies between the two, from 0 to 1; 0 without a camera.</summary>
    public static float GetAspectDelta(float min_aspect, float max_aspect) =>
        Camera.Main is { } camera
            ? Maths.InverseLerp(MathF.Min(min_aspect, max_aspect), MathF.Max(min_aspect, max_aspect), camera.Aspect) : 0f;

    public static float GetClipLength(Animator animator, string clipName)
    {
        var clip = animator.Controller?.Clips.FirstOrDefault(clip => clip.AssetName == clipName);
        if (clip is null)
        {
            EngineLog.Error($"Animator [{animator.Name}] have no clip with name: {clipName}");
        }

        return clip?.Length ?? 0f;
    }

    /// <summary>Fades a group in real time.</summary>
    /// <param name="toggle_object">Activates the object before a fade to opaque, and deactivates it after a fade to clear.</param>
    public static IEnumerator FadeAction(
        CanvasGroup group, float target, float duration, Action? callback = null, bool toggle_object = false)
    {
        target = Maths.Clamp01(target);
        if (toggle_object && target > 0.99f)
        {
            group.GameObject.SetActive(true);
        }

        yield return new DoSmoothInstruction(group.Alpha, target, duration, alpha => group.Alpha = alpha).SetUnscaleTime(true);
        if (toggle_object && target < 0.01f)
        {
            group.GameObject.SetActive(false);
        }

        callback?.Invoke();
    }
}
