namespace Longshot.Engine.Ui;

internal sealed class Brush;
