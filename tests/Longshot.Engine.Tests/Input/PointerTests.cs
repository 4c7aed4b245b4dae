/*
 * Reports a press and a release before a frame runs; Pointer must spread them over two frames,
 * each with its own position, or the click would be lost.
 */
namespace Longshot.Engine.Tests.Input;

public sealed class PointerTests : EngineTest
{
    [IsolatedFact]
    public void AClickWithinOneFrameIsSeenAsAPressAndThenARelease()
    {
        Pointer.Report(new Vector2(1f, 2f), held: true);
        Pointer.Report(new Vector2(3f, 4f), held: false);
        Host.Step();
        Assert.Equal((true, new Vector2(1f, 2f)), (Pointer.WasPressed, Pointer.Position));
        Host.Step();
        Assert.Equal((true, new Vector2(3f, 4f)), (Pointer.WasReleased, Pointer.Position));
    }
}
