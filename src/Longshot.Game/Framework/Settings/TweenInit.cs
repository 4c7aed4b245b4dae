namespace Orvik.Initialize;

/// <summary>Pauses tweens with the game. They need no other set-up: none is recycled, and one that fails ends alone.</summary>
public static class TweenInit
{
    private static List<Tween> _stoppedByPause = [];

    [StartHook(StartPhase.AfterFirstScene)]
    public static void InitDefault()
    {
        AwakeStatic.Done(typeof(TweenInit));
        PauseManager.OnPause += OnPause;
    }

    private static void OnPause(bool paused)
    {
        _stoppedByPause.ForEach(tween => tween.Play());
        _stoppedByPause = paused ? Tween.PauseAll() : [];
    }
}
