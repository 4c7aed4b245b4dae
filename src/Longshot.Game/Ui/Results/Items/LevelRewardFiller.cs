namespace Veltrane.Quarn;

/// <summary>The bar, the percentage and the sparks that show the progress towards a reward item.</summary>
public sealed class LevelRewardFiller : Component
{
    [Wired] internal Image _fillingImage = null!;
    [Wired] internal Text _itemNameText = null!;
    [Wired] internal Slider _particleSlider = null!;
    [Wired] internal UiParticles _fillParticle = null!;
    internal float _fillingTime = 2f;

    public event Action? OnCompletedFilling;

    public string ItemName { get; private set; } = "";

    public void SetItem(ConfLevelReward record, float startProgress)
    {
        ItemName = LocalizationHelper.GetTranslationOrTerm(record.item.name);
        Draw(startProgress);
    }

    public void SetProgressText(float progress) =>
        _itemNameText.Value = $"{LocalizationHelper.GetTranslationOrTerm("NewItem")} {progress * 100f:F0}%";

    /// <summary>Goes on from wherever the bar is, in place of a fill that is still running.</summary>
    /// <param name="time">Seconds; 0 for the default.</param>
    public void FillTo(float progress, float time)
    {
        this.KillTweens();
        _fillParticle.Play();
        Tween.Value(_fillingImage.FillAmount, progress, time == 0f ? _fillingTime : time, Draw, this).Ease(Ease.OutQuad).OnComplete(() =>
        {
            _fillParticle.Stop();
            OnCompletedFilling?.Invoke();
        });
    }

    protected override void OnDestroy() => this.KillTweens();

    private void Draw(float progress)
    {
        _fillingImage.FillAmount = _particleSlider.Value = progress;
        SetProgressText(progress);
    }
}
