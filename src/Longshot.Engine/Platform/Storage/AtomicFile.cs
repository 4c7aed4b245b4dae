using System.Text;

namespace Longshot.Engine.Platform;

public static class AtomicFile
{
    /// <summary>Replaces a file so that a stop at any moment leaves the old text or the new.</summary>
    /// <remarks>
    /// A failed write takes its partial copy away, since on a full disk that copy holds the space that a later try needs.
    /// </remarks>
    public static void WriteAllText(string path, string text)
    {
        var temporary = path + ".new";
        try
        {
            using (var stream = File.Create(temporary))
            {
                stream.Write(Encoding.UTF8.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(temporary);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                EngineLog.Warn($"{temporary} could not be removed: {again.Message}");
            }

            throw;
        }
    }
}
