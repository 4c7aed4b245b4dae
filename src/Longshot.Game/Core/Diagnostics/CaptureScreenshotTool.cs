/*
 * Capture gives the camera a fresh render texture and asks the device to read it. The callback
 * hands the camera its own target back and passes the picture to Save, which writes it as a PNG.
 */
namespace Game.Scripts.Utils;

/// <summary>Saves what one camera sees as a picture in the data folder.</summary>
public sealed class CaptureScreenshotTool : Component
{
    private const string _png = ".png";

    public Camera? CaptureCamera;
    public int Width = 512;
    public int Height = 512;
    public string SaveFileName = "Screenshot";
    public string SaveFolder = "Screenshots";
    public bool UseDateForName;

    /// <summary>Borrows the camera for the frame that is drawn next.</summary>
    public void Capture()
    {
        // The pattern rejects a destroyed camera as well as null.
        if (CaptureCamera is not { IsDestroyed: false } camera)
        {
            EngineLog.Error("No camera assigned!");
            return;
        }

        var ownTarget = camera.TargetTexture;
        camera.TargetTexture = new RenderTexture(Width, Height);
        Device.ScreenCapture.Read(camera.TargetTexture, picture =>
        {
            // Restored before the picture is tested, so that the camera is also given back when
            // the read yields nothing.
            camera.TargetTexture = ownTarget;
            if (picture is not null)
            {
                Save(picture);
            }
        });
    }

    private void Save(Picture picture)
    {
        // Without UseDateForName each capture asks for the same name.
        var name = SaveFileName + (UseDateForName ? $"_{Device.Clock.Now:MM-dd-yyyy_HH-mm-ss}" : "");
        if (ToolFolder.FileIn(SaveFolder, name, _png) is not { } path)
        {
            return;
        }

        DataFile.Replace(path, picture.EncodePng());
        EngineLog.Info("Saved screenshot to: " + path);
    }
}
