namespace Longshot.Engine.Cameras;

/// <param name="Seconds">Real time; 0 is a cut.</param>
public readonly record struct CameraBlend(float Seconds, Ease Ease = Ease.InOutSine)
{
    public static CameraBlend Cut => default;
}

/// <summary>Blends for particular pairs of cameras, by their objects' names.</summary>
public sealed class CameraBlendTable : Asset
{
    private readonly Dictionary<(string From, string To), CameraBlend> _blends = [];

    /// <summary>For the pairs that are not listed; without it they take the brain's default.</summary>
    public CameraBlend? Otherwise { get; init; }

    public void Set(string from, string to, CameraBlend blend) => _blends[(from, to)] = blend;

    public CameraBlend? Find(string from, string to) => _blends.TryGetValue((from, to), out var blend) ? blend : Otherwise;
}
