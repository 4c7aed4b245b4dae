namespace Game.Scripts.Utils;

/// <summary>Counts game time in a routine on its runner, beginning with the frame in which it is started.</summary>
public sealed class Stopwatch(Component runner)
{
    private Routine? _coroutine;
    private bool _isRunning;
    private bool _isPause;

    public float ElapsedTime { get; set; }

    /// <summary>Starts or resumes; the time counted so far stays.</summary>
    public void Start()
    {
        (_isRunning, _isPause) = (true, false);
        if (_coroutine is not { IsRunning: true })
        {
            _coroutine = runner.StartRoutine(Ticking());
        }
    }

    public void Pause() => _isPause = true;

    public void Stop()
    {
        (_isRunning, _isPause) = (false, false);
        runner.StopRoutine(_coroutine);
        _coroutine = null;
    }

    public void Reset()
    {
        Stop();
        ElapsedTime = 0f;
    }

    public void Tick(float deltaTime)
    {
        if (_isRunning)
        {
            ElapsedTime += deltaTime;
        }
    }

    private IEnumerator Ticking()
    {
        while (true)
        {
            if (!_isPause)
            {
                Tick(Time.DeltaTime);
            }

            yield return null;
        }
    }
}
