namespace Game.Scripts.Utils;

/// <summary>Saves the screen to the data folder, at twice its resolution, when the key 0 is pressed.</summary>
public sealed class ScreenshotMaker : Component
{
    private const string FileName = "scr.png";
    private const int Magnification = 2;

    protected override void OnUpdate()
    {
        if (Keyboard.WasPressed((Key)'0'))
        {
            Device.ScreenCapture.Read(null, Save);
        }
    }

    private static void Save(Picture? screen)
    {
        if (screen is not null)
        {
            var (width, height) = (screen.Width * Magnification, screen.Height * Magnification);
            DataFile.Replace(
                Path.Combine(Device.DataFolder, FileName), new Picture(width, height, screen.Rasterise(width, height)).EncodePng());
        }
    }
}
