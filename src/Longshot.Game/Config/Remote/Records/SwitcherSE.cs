namespace Veltrane.Quarn;

public enum SwitchState
{
    Disabled = 1,
    Enabled = 2,
}

/// <summary>A remote record that is one switch.</summary>
public abstract class SwitcherSE
{
    public abstract SwitchState SwitchState { get; }

    public bool IsActivated => SwitchState == SwitchState.Enabled;

    /// <summary>Off or on; any other number is a mistake, not a third state.</summary>
    internal bool IsUsable => SwitchState is SwitchState.Disabled or SwitchState.Enabled;
}

/// <summary>On, the review window opens at level 11; off, at level 3.</summary>
public sealed class RateUsSE : SwitcherSE
{
    public SwitchState RateUs;

    public override SwitchState SwitchState => RateUs;
}

public sealed class CustomLevel4SE : SwitcherSE
{
    public SwitchState Level4;

    public override SwitchState SwitchState => Level4;
}

public sealed class CustomLevel6SE : SwitcherSE
{
    public SwitchState Level6;

    public override SwitchState SwitchState => Level6;
}

public sealed class ChangeLevel6To10SE : SwitcherSE
{
    public SwitchState ChangeLevel6To10;

    public override SwitchState SwitchState => ChangeLevel6To10;
}
