namespace Orvik.Utility;

public static class AudioCoreBridge
{
    /// <summary>Whether the pitch of every group follows the time scale.</summary>
    public static void ChangeHandleTimeScaleForAudio(bool handle)
    {
        foreach (var group in AudioControllerBase.GetGroups())
        {
            group.HandleTimeScale = handle;
        }
    }
}
