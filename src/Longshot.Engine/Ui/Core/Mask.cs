namespace Longshot.Engine.Ui;

/// <summary>Cuts the drawing and the pointer input of its descendants to its upright rectangle.</summary>
public sealed class Mask : UiComponent;
