namespace Orvik;

public enum FadeType
{
    /// <summary>The cover's opacity changes.</summary>
    Standard = 0,

    /// <summary>A picture grows over the screen.</summary>
    FillAmount = 1,
    Animation = 2,
}

public interface IFadeCallbackReceiver
{
    void OnScreenBeganToGetDark();

    void OnScreenBecameFullyVisible();
}
