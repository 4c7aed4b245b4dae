namespace Orvik.SceneManagement;

public enum OfferReply : byte
{
    Skipped = 0,

    /// <summary>The offer redirected the transition to its own scene.</summary>
    ShownNoAds = 1,

    /// <summary>The offer showed a full-screen advertisement, and the transition waits for it to close.</summary>
    ShowWithAds = 2,
}

/// <summary>Is asked, while the screen is black between two scenes, whether it wants to act.</summary>
public interface ISceneOffer
{
    /// <summary>The highest is asked first.</summary>
    int priority { get; }

    /// <summary>True for an advertisement offer.</summary>
    bool type { get; }

    /// <summary>The scenes that the offer is about; what that means is up to its kind.</summary>
    ICollection<string>? ScenesList { get; }

    /// <summary>Where an offer that redirects sends the transition.</summary>
    string? OfferScene { get; }

    /// <summary>An empty offer is not registered.</summary>
    bool IsEmpty();

    /// <summary>An offer that became invalid is removed.</summary>
    bool IsValid();

    /// <summary>Whether an advertisement offer could show now.</summary>
    bool CanBeShown(string current_scene, string? target_scene);

    OfferReply TryShow(string current_scene, string target_scene);
}

/// <summary>Marks an <see cref="ISceneOffer"/> with a public parameterless constructor that the registry makes by itself.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class InitializeSceneOfferAttribute : Attribute;
