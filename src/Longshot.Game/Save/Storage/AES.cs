using System.Security.Cryptography;
using System.Text;

namespace Veltrane.Quarn;

/// <summary>
/// The save's cipher: AES-CBC under a key derived from a pass phrase. The plaintext is padded with zeros, which decryption leaves
/// in place. The salt and vector are shipped settings; changing either makes every existing save unreadable.
/// </summary>
public static class AES
{
    /// <summary>In bits.</summary>
    public const int KeyLength = 128;

    private const int KeyIterations = 1000;

    /// <summary>Closes <paramref name="dst"/>.</summary>
    /// <returns>The length of the plaintext.</returns>
    public static int Encrypt(Stream src, Stream dst, string password)
    {
        using var cipher = CreateCipher(password, PaddingMode.Zeros);
        using var encryptor = cipher.CreateEncryptor();
        using var stream = new CryptoStream(dst, encryptor, CryptoStreamMode.Write);
        return src.CopyToEx(stream);
    }

    /// <returns>The length of the plaintext, padding included.</returns>
    public static int Decrypt(Stream src, Stream dst, string password)
    {
        using var cipher = CreateCipher(password, PaddingMode.None);
        using var decryptor = cipher.CreateDecryptor();
        using var stream = new CryptoStream(src, decryptor, CryptoStreamMode.Read);
        return stream.CopyToEx(dst);
    }

    private static Aes CreateCipher(string password, PaddingMode padding)
    {
        var salt = Encoding.UTF8.GetBytes(Device.Settings["cipherSalt"]);
        var cipher = Aes.Create();
        cipher.Mode = CipherMode.CBC;
        cipher.Padding = padding;
        cipher.Key = Rfc2898DeriveBytes.Pbkdf2(password, salt, KeyIterations, HashAlgorithmName.SHA1, KeyLength / 8);
        cipher.IV = Encoding.UTF8.GetBytes(Device.Settings["cipherVector"]);
        return cipher;
    }
}
