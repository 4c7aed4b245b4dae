namespace Orvik.SceneManagement;

/// <summary>Work that the next transition waits for while the screen is black. Disposing it marks it done.</summary>
public interface ILoadable : IDisposable
{
    string identifier { get; }

    bool isDone { get; }

    /// <summary>From 0 to 1.</summary>
    float progress { get; }

    /// <summary>A text such as "1.5/10 Mb"; empty or nothing when there is no download to speak of.</summary>
    string? GetProgressBytesString();

    /// <summary>The routine that does or awaits the work.</summary>
    IEnumerator? GetEnumerator();
}
