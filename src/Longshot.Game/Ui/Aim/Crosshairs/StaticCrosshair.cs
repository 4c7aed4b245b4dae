/*
 * Draws a single image whose sprite and colour can be replaced, with no motion of its own.
 */
namespace Veltrane.Quarn;

public sealed class StaticCrosshair : Crosshair
{
    [Wired] internal Image crosshairImage = null!;

    public override CrosshairType CrosshairType => CrosshairType.Static;

    public override void SetColor(Color color) => crosshairImage.Color = color;

    public void SetImage(Sprite sprite) => crosshairImage.Sprite = sprite;
}
