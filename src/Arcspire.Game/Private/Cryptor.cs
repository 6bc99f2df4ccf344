using System.Security.Cryptography;
using System.Text;

namespace Arcspire.Game.Private;

/// <summary>
/// The save-data cipher of the cloud record and the debug settings dump: AES-128-CBC, key from PBKDF2-HMAC-SHA1
/// (1000 iterations) of the pass phrase and <see cref="SaltKey"/>, IV <see cref="ViKey"/>, zero padding, Base64.
/// Compatible with the record format, not a strong protection. <see cref="Decrypt"/> throws on bad input:
/// callers must catch <see cref="FormatException"/> and <see cref="CryptographicException"/>.
/// </summary>
public sealed class Cryptor
{
    /// <summary>Key size in bits.</summary>
    public const int KeyLength = 128;

    private const int Iterations = 1000;
    private const int BlockSize = 16;

    private readonly byte[] _salt;
    private readonly byte[] _vector;

    public Cryptor(CipherSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        SaltKey = settings.SaltKey;
        ViKey = settings.ViKey;
        _salt = Encoding.UTF8.GetBytes(SaltKey);
        _vector = Encoding.UTF8.GetBytes(ViKey);
    }

    /// <summary>The key-derivation salt (16 printable ASCII characters).</summary>
    public string SaltKey { get; }

    /// <summary>The initialisation vector (16 printable ASCII characters).</summary>
    public string ViKey { get; }

    /// <summary>Encrypts the UTF-8 bytes of <paramref name="plainText"/>.</summary>
    public string Encrypt(string plainText, string passPhrase)
    {
        ArgumentNullException.ThrowIfNull(plainText);
        return Encrypt(Encoding.UTF8.GetBytes(plainText), passPhrase);
    }

    /// <summary>Encrypts <paramref name="plainBytes"/>, zero-padded to whole blocks, to Base64 text.</summary>
    public string Encrypt(byte[] plainBytes, string passPhrase)
    {
        ArgumentNullException.ThrowIfNull(plainBytes);
        using var aes = CreateAes(passPhrase);
        return Convert.ToBase64String(aes.EncryptCbc(plainBytes, _vector, PaddingMode.Zeros));
    }

    /// <summary>
    /// Decrypts Base64 <paramref name="cipherText"/> and drops trailing NUL characters. Throws
    /// <see cref="FormatException"/> for text that is not Base64 and <see cref="CryptographicException"/> when the
    /// bytes are not whole 16-byte blocks. A wrong pass phrase gives garbage text, not an error.
    /// </summary>
    public string Decrypt(string cipherText, string passPhrase)
    {
        ArgumentNullException.ThrowIfNull(cipherText);
        var cipherBytes = Convert.FromBase64String(cipherText);
        if (cipherBytes.Length % BlockSize != 0)
        {
            throw new CryptographicException("The cipher text is not a whole number of blocks.");
        }

        using var aes = CreateAes(passPhrase);
        var plain = aes.DecryptCbc(cipherBytes, _vector, PaddingMode.None);
        return Encoding.UTF8.GetString(plain).TrimEnd('\0');
    }

    private Aes CreateAes(string passPhrase)
    {
        ArgumentNullException.ThrowIfNull(passPhrase);
        var key = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(passPhrase), _salt, Iterations, HashAlgorithmName.SHA1, KeyLength / 8);
        var aes = Aes.Create();
        aes.Key = key;
        return aes;
    }
}
