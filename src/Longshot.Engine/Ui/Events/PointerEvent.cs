namespace Longshot.Engine.Ui;

/// <summary>The state of a press, in <see cref="Screen"/> pixels.</summary>
/// <param name="Delta">The movement since the last frame.</param>
/// <param name="Target">The object whose graphic was pressed.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta, GameObject? Target);
