namespace Veltrane.Quarn;

/// <summary>A card that explains one thing. What follows its button is up to the tutorial that shows it.</summary>
public abstract class HintCardWindow : Window
{
    [Wired] internal Button button = null!;

    public event Action? OnClick;

    public override int ZOrder => -10;

    protected override void OnShowed() => button.Clicked += () => OnClick?.Invoke();

    protected override void OnHidden() => button.RemoveAllListeners();
}

public sealed class BossTutorialWindow : HintCardWindow;

public sealed class GasTankTutorialWindow : HintCardWindow;

public sealed class PlatformTutorialWindow : HintCardWindow;
