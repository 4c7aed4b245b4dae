using System.Diagnostics.CodeAnalysis;

namespace Orvik;

/// <summary>Pictures in PNG and JPEG files.</summary>
public static class Texture2DUtils
{
    private const int BlankSize = 2;
    private const int BytesPerPixel = 4;

    /// <summary>The pictures kept are icons and screenshots of a few hundred kilobytes; far more is not a picture the game kept.</summary>
    private const long MostPictureBytes = 16 << 20;

    /// <summary>A store's screenshot is some millions of pixels; a file that claims far more is not a picture the game kept.</summary>
    private const long MostPicturePixels = 4096L * 4096;

    /// <returns>A tiny clear picture when the bytes are no image, or claim more pixels than any picture the game keeps.</returns>
    public static Picture Create(byte[] data) =>
        Picture.Decode(data, MostPicturePixels) ?? new Picture(BlankSize, BlankSize, new byte[BlankSize * BlankSize * BytesPerPixel]);

    public static bool TryLoad(string? path, [NotNullWhen(true)] out Picture? texture)
    {
        Picture? read = null;
        if (path is not null && DataFile.Exists(path))
        {
            Utils.Guard(() => read = Create(DataFile.ReadAll(path, MostPictureBytes)), "Read texture");
        }

        return (texture = read) is not null;
    }

    public static bool TryLoadSprite(string? path, [NotNullWhen(true)] out Sprite? sprite)
    {
        sprite = TryLoad(path, out var texture) ? texture.Sprite : null;
        return sprite is not null;
    }

    /// <summary>
    /// A cached icon that can't be read is taken away, to be fetched again: only at the icon's own name, which the game made,
    /// and as one entry, so that a link there goes and never what it leads to.
    /// </summary>
    public static bool TryLoadIconFor(string alias, [NotNullWhen(true)] out Sprite? sprite)
    {
        var path = ConstSettings.GetStorageIconPath(alias);
        if (TryLoadSprite(path, out sprite))
        {
            return true;
        }

        if (path is not null && DataFile.Exists(path))
        {
            EngineLog.Error($"Can't read content at {path}");
            Utils.Guard(() => DataFile.Delete(path), "Delete corrupted cache");
        }

        return false;
    }

    public static void CacheLikeIconFor(string alias, Picture icon)
    {
        // A picture that the reader would refuse as no picture the game keeps is not kept either.
        if (ConstSettings.GetStorageIconPath(alias) is { } path && (long)icon.Width * icon.Height <= MostPicturePixels)
        {
            Utils.Guard(() => DataFile.Replace(path, EncodeToPNG(icon), mostBytes: MostPictureBytes), "Save Icon.");
        }
    }

    public static byte[] EncodeToPNG(Picture texture) => texture.EncodePng();

    public static byte[] EncodeToJPG(Picture texture) => texture.EncodeJpeg();
}
