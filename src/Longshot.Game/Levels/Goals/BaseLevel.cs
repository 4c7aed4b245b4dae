namespace Veltrane.Quarn;

/// <summary>A level's outcome. It is won or lost once, and once more after each revive.</summary>
public abstract class BaseLevel : Component
{
    private ILevelAnalyticsService? _levelAnalyticsService;

    /// <summary>Not raised when play resumes after a revive.</summary>
    public event Action? OnStarted;

    public event Action<EnumLevelResult>? OnEnded;

    public bool IsEnded { get; private set; }

    public bool IsStarted { get; private set; }

    public EnumLevelResult Result { get; private set; }

    /// <summary>The reason of the last defeat.</summary>
    public LoseLevelReasonType LoseLevelReasonType { get; private set; }

    /// <summary>Set before <see cref="Init"/>.</summary>
    public LevelData Data { get; set; } = null!;

    public abstract bool HasOpenGoals { get; }

    public ILevelAnalyticsService LevelAnalyticsService => _levelAnalyticsService ??=
        GameContext.Instance.CurrentConfLevel is ConfSpecialOperationLevel
            ? new SpecOperationAnalyticsService(this)
            : new DefaultLevelAnalyticsService(this);

    /// <summary>Called once the level's template stands.</summary>
    public void Init()
    {
        (IsStarted, Result) = (false, EnumLevelResult.NONE);
        OnInit();
    }

    public void Play()
    {
        if (IsStarted)
        {
            RePlay();
            return;
        }

        (IsEnded, IsStarted) = (false, true);
        OnPlay();
        OnStarted?.Invoke();
    }

    public void RePlay()
    {
        if (IsStarted)
        {
            (IsEnded, Result) = (false, EnumLevelResult.NONE);
            OnRePlay();
        }
    }

    public void Lose(LoseLevelReasonType reason)
    {
        if (!IsEnded)
        {
            LoseLevelReasonType = reason;
            OnLose(reason);
            EndLevel(EnumLevelResult.DEFEAT);
        }
    }

    public void Victory()
    {
        if (!IsEnded)
        {
            OnWin();
            EndLevel(EnumLevelResult.VICTORY);
        }
    }

    /// <summary>Ends the level even if it has ended already.</summary>
    public void EndLevel(EnumLevelResult result)
    {
        (Result, IsEnded) = (result, true);
        OnEnd();
        OnEnded?.Invoke(result);
    }

    public void Clear()
    {
        Abandon();
        (IsStarted, Result) = (false, EnumLevelResult.NONE);
        _levelAnalyticsService?.Destroy();
    }

    /// <summary>Gives up the running attempt: nothing that becomes of its units and objects counts any more.</summary>
    public abstract void Abandon();

    protected abstract void OnInit();

    protected abstract void OnPlay();

    protected abstract void OnRePlay();

    protected abstract void OnEnd();

    protected abstract void OnLose(LoseLevelReasonType reason);

    protected abstract void OnWin();

    protected override void OnDisable()
    {
        Abandon();
        _levelAnalyticsService?.Destroy();
    }
}
