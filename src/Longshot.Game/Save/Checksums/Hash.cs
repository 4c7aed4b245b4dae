using Veltrane.Crc;

namespace Veltrane.Quarn;

/// <summary>CRC-32, whole or masked: 28 bits make a record's class id, 20 bits the key of a remembered variable.</summary>
public static class Hash
{
    private const uint Mask28 = 0x0FFFFFFF;
    private const uint Mask20 = 0xFFFFF;
    private const int ScratchBytes = 512;

    /// <summary>One byte for each character; one outside ASCII counts as "?".</summary>
    public static uint CRC32(string text)
    {
        Span<byte> hash_bytes = text.Length <= ScratchBytes ? stackalloc byte[ScratchBytes] : new byte[text.Length];
        for (var i = 0; i < text.Length; i++)
        {
            hash_bytes[i] = (byte)(char.IsAscii(text[i]) ? text[i] : '?');
        }

        return Crc32.Compute(hash_bytes, text.Length);
    }

    public static uint CRC28(string text) => CRC32(text) & Mask28;

    public static uint CRC20(string text) => CRC32(text) & Mask20;

    public static uint CRC32(byte[] bytes) => Crc32.Compute(bytes, bytes.Length);

    public static uint CRC28(byte[] bytes) => CRC32(bytes) & Mask28;

    public static uint CRC20(byte[] bytes) => CRC32(bytes) & Mask20;

    public static uint CRC32(Stream stream) => Crc32.Compute(stream);

    /// <summary>The files checked are the save and its neighbours, which a few megabytes hold many times over.</summary>
    public const long MostCheckedBytes = 64 << 20;

    public static uint CRC32File(string path) => CRC32(DataFile.ReadAll(path, MostCheckedBytes));

    /// <summary>A file that cannot be read gives false and no log line.</summary>
    public static bool CheckFileCRC32(string path, uint crc)
    {
        uint actual;
        try
        {
            actual = CRC32File(path);
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }

        if (actual == crc)
        {
            Log.Debug($"File CRC32 OK: {path}");
        }
        else
        {
            Log.Error($"File CRC32 error: {path} {actual} VS {crc}");
        }

        return actual == crc;
    }
}
