/*
 * Deals 50 blast damage when hit, shows an outline once active, and can pulse its tint and
 * outline. PlayBlink keeps the endless tween in _blinkTween, which StopBlink needs to end it.
 */
namespace Game.Scripts.Gameplay.Objects;

public sealed class GasTank : Explosive
{
    private const float BlinkAlpha = 0.5f;
    private const float BlinkSeconds = 0.5f;

    [Wired] internal MeshRenderer meshRenderer = null!;
    [Wired] internal Outline outline = null!;

    private Tween? _blinkTween;

    protected override float BlastDamage => 50f;

    /// <summary>
    /// Makes the base Initialize choose the plain ObjectDamageResolver.
    /// </summary>
    protected override bool AnnouncesHits => false;

    public void PlayBlink()
    {
        var material = meshRenderer.OwnMaterial;
        _blinkTween = Tween.Sequence(this)
            .Append(Dim(() => material.Tint, color => material.Tint = color))
            .Join(Dim(() => outline.Color, color => outline.Color = color))
            .Loops(Tween.Endless);
    }

    public void StopBlink()
    {
        // Rewind must come before Kill, as a killed tween can no longer put the outline's colour
        // back.
        _blinkTween?.Rewind();
        _blinkTween?.Kill();
        _blinkTween = null;
        meshRenderer.OwnMaterial.Tint = Color.White;
    }

    protected override void Initialize()
    {
        base.Initialize();
        outline.Enabled = false;
    }

    protected override void ActivateLogic() => outline.Enabled = true;

    /// <summary>
    /// Two half-second legs, there and back: an alpha of 1 falls to 0.5 and returns within one
    /// second.
    /// </summary>
    private static Tween Dim(Func<Color> get, Action<Color> set) =>
        Tween.To(get, set, get().WithAlpha(BlinkAlpha), BlinkSeconds).Loops(2, LoopType.Yoyo);
}
