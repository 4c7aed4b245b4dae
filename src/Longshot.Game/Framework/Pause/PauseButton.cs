namespace Orvik;

public sealed class PauseButton : ButtonClickHandler
{
    /// <summary>The state that a click asks for.</summary>
    internal bool pause;

    protected override void OnButtonClick() => PauseManager.SetPause(pause);
}

public sealed class PauseToggleButton : ButtonClickHandler
{
    protected override void OnButtonClick() => PauseManager.TogglePause();
}
