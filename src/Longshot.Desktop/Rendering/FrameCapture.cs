/*
 * Queues requests for pixels and answers them once a frame is drawn. Read only stores the source
 * and its callback; Serve later empties the queue, taking a null source from the window and any
 * other from its texture. Both paths end in Take, which turns the native image into a managed
 * Picture.
 */
using Raylib_cs;

namespace Longshot.Desktop.Rendering;

/// <summary>Answers the game's requests for pixels, between the drawing of a frame and its showing.</summary>
internal sealed unsafe class FrameCapture(Func<RenderTexture, uint> nameOf) : IScreenCapture
{
    private const int BytesPerPixel = 4;

    private readonly Queue<(RenderTexture? Source, Action<Picture?> Done)> _requests = [];

    public void Read(RenderTexture? source, Action<Picture?> done) => _requests.Enqueue((source, done));

    public void Serve(Rect viewport)
    {
        // A callback that calls Read again is answered within this same loop.
        while (_requests.TryDequeue(out var request))
        {
            request.Done(request.Source is null ? ReadScreen(viewport) : ReadTexture(request.Source));
        }
    }

    private static Picture ReadScreen(Rect viewport)
    {
        var image = Raylib.LoadImageFromScreen();
        // The viewport counts up from the bottom but the image's rows run down from the top: with
        // a height of 1080 and Max.Y of 900, the crop starts at row 180.
        Raylib.ImageCrop(ref image, new Rectangle(viewport.X, image.Height - viewport.Max.Y, viewport.Width, viewport.Height));
        return Take(image);
    }

    private static Picture Take(Raylib_cs.Image image)
    {
        // The copy must come before the unload, which frees the memory that Data points to.
        var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * BytesPerPixel).ToArray();
        Raylib.UnloadImage(image);
        return new Picture(image.Width, image.Height, pixels);
    }

    private Picture? ReadTexture(RenderTexture source)
    {
        if (nameOf(source) is not (> 0 and var name))
        {
            return null;
        }

        var texture = new Texture2D { Id = name, Width = source.Width, Height = source.Height, Mipmaps = 1 };
        // The format is forced to four bytes a pixel because Take computes the length from that.
        var image = Raylib.LoadImageFromTexture(texture with { Format = PixelFormat.UncompressedR8G8B8A8 });
        Raylib.ImageFlipVertical(ref image);
        return Take(image);
    }
}
