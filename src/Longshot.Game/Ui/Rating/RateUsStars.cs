/*
 * Keeps a star rating and lights the stars up to it; clicks and Set both go through OnStarClick,
 * which raises OnChanged.
 */
namespace Veltrane.Quarn;

public sealed class RateUsStars : Component
{
    /// <summary>From left to right. Each one's target graphic is its lit star.</summary>
    [Wired] internal Button[] _stars = null!;

    public event Action? OnChanged;

    public int CurrentStars { get; private set; }

    /// <summary>
    /// Set(0) passes index -1, which lights no star and makes CurrentStars 0.
    /// </summary>
    public void Set(int count) => OnStarClick(count - 1);

    public void OnStarClick(int index)
    {
        CurrentStars = index + 1;
        foreach (var (position, star) in _stars.Index())
        {
            star.TargetGraphic!.Color = position <= index ? Color.White : Color.Clear;
        }

        OnChanged?.Invoke();
    }

    protected override void OnWake()
    {
        foreach (var (position, star) in _stars.Index())
        {
            star.Clicked += () => OnStarClick(position);
        }
    }
}
