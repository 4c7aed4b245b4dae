using System.Text;

namespace Longshot.Engine.Platform;

public static class AtomicFile
{
    /// <summary>Replaces a file so that a stop at any moment leaves the old text or the new.</summary>
    public static void WriteAllText(string path, string text)
    {
        var temporary = path + ".new";
        using (var stream = File.Create(temporary))
        {
            stream.Write(Encoding.UTF8.GetBytes(text));
            stream.Flush(flushToDisk: true);
        }

        File.Move(temporary, path, overwrite: true);
    }
}
