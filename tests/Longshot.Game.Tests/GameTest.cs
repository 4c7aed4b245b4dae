namespace Longshot.Tests;

/// <summary>
/// Base of tests on the real content. Call <see cref="Content.GameContent.Register"/> or <c>Start</c> as far as the test needs.
/// </summary>
public abstract class GameTest : Engine.Tests.EngineTest;
