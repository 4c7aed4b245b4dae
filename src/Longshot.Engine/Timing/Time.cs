namespace Longshot.Engine;

/// <summary>The frame's clocks, in seconds. They stand still within a frame.</summary>
public static class Time
{
    /// <summary>A longer frame, such as one that built a scene, moves the game on by only this much.</summary>
    public const float LongestFrame = 0.1f;

    private const int MostFixedStepsPerFrame = 8;

    private static float _scaledFrame;
    private static double _unsimulated;
    private static int _fixedStepsTaken;

    /// <summary>Game seconds per real second; a change takes effect in the next frame.</summary>
    public static float Scale { get; set => field = MathF.Max(value, 0f); } = 1f;

    /// <summary>Game seconds per physics step.</summary>
    public static float FixedStep { get; set => field = MathF.Max(value, 1e-5f); } = 0.02f;

    /// <summary>Game seconds since the last frame or, inside a fixed step, that step's length.</summary>
    public static float DeltaTime => InFixedStep ? FixedStep : _scaledFrame;

    public static float UnscaledDeltaTime { get; private set; }

    public static float FixedUnscaledDeltaTime => Scale > 0f ? FixedStep / Scale : FixedStep;

    /// <summary>Game seconds since the start.</summary>
    public static double GameTime { get; private set; }

    /// <summary>Real seconds since the start.</summary>
    public static double RealTime { get; private set; }

    public static int FrameCount { get; private set; }

    public static bool InFixedStep { get; private set; }

    /// <summary>How far game time has run past the last fixed step, as a share of a step.</summary>
    public static float FixedStepProgress => Maths.Clamp01((float)(_unsimulated / FixedStep));

    /// <summary>Frames per second that the host aims for.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    internal static void BeginFrame(float realSeconds)
    {
        FrameCount++;
        UnscaledDeltaTime = realSeconds;
        RealTime += realSeconds;
        _scaledFrame = MathF.Min(realSeconds, LongestFrame) * Scale;
        GameTime += _scaledFrame;
        _unsimulated += _scaledFrame;
        _fixedStepsTaken = 0;
    }

    internal static bool TakeFixedStep()
    {
        if (_fixedStepsTaken++ == MostFixedStepsPerFrame)
        {
            _unsimulated = 0;
        }

        InFixedStep = _unsimulated >= FixedStep;
        if (InFixedStep)
        {
            _unsimulated -= FixedStep;
        }

        return InFixedStep;
    }
}
