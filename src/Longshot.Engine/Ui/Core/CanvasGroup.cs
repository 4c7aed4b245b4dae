namespace Longshot.Engine.Ui;

/// <summary>Fades or locks everything at and below its object. A disabled group has no effect.</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>What is faded out still takes input.</summary>
    public float Alpha { get; set => field = Maths.Clamp01(value); } = 1f;

    /// <summary>When off, the controls below ignore the pointer but still hide what is behind them from it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When off, the pointer goes through to what is behind.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
