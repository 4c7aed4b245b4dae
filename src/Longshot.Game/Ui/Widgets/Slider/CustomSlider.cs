namespace Veltrane.Quarn;

/// <summary>A slider that tells its handle when it is held.</summary>
public sealed class CustomSlider : Slider
{
    public SliderHandle Handle => field ??= GameObject.GetChild<SliderHandle>("Handle Slide Area/Handle");

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        Handle.HandleIsPressed = true;
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        Handle.HandleIsPressed = false;
    }
}
