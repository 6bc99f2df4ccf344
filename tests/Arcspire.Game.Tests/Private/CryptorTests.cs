/*
 * Pins the text cipher and the loading of its secrets. Cryptor tests share one cipher built from
 * test secrets and pass the phrase again on each call; they cover fixed vectors, padding, and
 * input that must throw. The CipherSettings tests cover validation, the precedence of the
 * environment over the file, and the shipped content.
 */
using System.Security.Cryptography;
using Arcspire.Game.Private;

namespace Arcspire.Game.Tests.Private;

public sealed class CryptorTests
{
    // Test secrets only; the shipped ones live in content.
    private const string PassPhrase = "TestPassPhrase";
    private static readonly Cryptor Cipher = new(new CipherSettings(PassPhrase, "TestSaltTestSalt", "TestVectorTestVe"));

    /// <summary>
    /// Fixed results catch a change of key derivation, mode or padding that a round trip would
    /// miss, because there both directions change together. Such a change would make text encrypted
    /// earlier unreadable.
    /// </summary>
    [Theory]
    [InlineData("Arcspire-record!", "v32HkU6dcbpwBrf1mEV7JQ==")]
    [InlineData("{\"dl\":3}", "VpUCm5X+Og8o1IuyZPZ2Kg==")]
    public void Encrypts_to_the_known_vector_and_back(string plain, string expected)
    {
        var cipherText = Cipher.Encrypt(plain, PassPhrase);

        Assert.Equal(expected, cipherText);
        Assert.Equal(plain, Cipher.Decrypt(cipherText, PassPhrase));
    }

    /// <summary>
    /// A text that fills the block exactly gets no extra one. Padding in the PKCS#7 manner would
    /// give 32 bytes here.
    /// </summary>
    [Fact]
    public void A_sixteen_byte_text_gives_sixteen_cipher_bytes()
    {
        var cipherText = Cipher.Encrypt("0123456789abcdef", PassPhrase);

        Assert.Equal(16, Convert.FromBase64String(cipherText).Length);
    }

    [Theory]
    [InlineData("")]
    [InlineData("a")]
    [InlineData("{\"ac\":\"12\",\"li\":true,\"name\":\"Ünïcødé ✓\"}")]
    public void Round_trips_any_text_without_trailing_nul(string plain) =>
        Assert.Equal(plain, Cipher.Decrypt(Cipher.Encrypt(plain, PassPhrase), PassPhrase));

    [Fact]
    public void Decrypt_throws_on_text_that_is_not_base64() =>
        Assert.Throws<FormatException>(() => Cipher.Decrypt("not base64 at all!", PassPhrase));

    /// <summary>
    /// Ten bytes are valid base64 but no multiple of the 16-byte block, so the failure comes from
    /// the cipher and not from the decoding.
    /// </summary>
    [Fact]
    public void Decrypt_throws_on_a_partial_block() =>
        Assert.Throws<CryptographicException>(() => Cipher.Decrypt(Convert.ToBase64String(new byte[10]), PassPhrase));

    [Fact]
    public void A_wrong_pass_phrase_gives_other_text_not_an_error()
    {
        var cipherText = Cipher.Encrypt("Arcspire-record!", PassPhrase);

        // The wrong phrase has the same 14 characters in length as the right one, so only its
        // content differs. A caller cannot rely on an exception to notice it.
        Assert.NotEqual("Arcspire-record!", Cipher.Decrypt(cipherText, "WrongPassPhras"));
    }

    /// <summary>
    /// The last case has the right 16 characters, but its accented letter takes two bytes in UTF-8,
    /// so counting characters alone would let it through.
    /// </summary>
    [Theory]
    [InlineData("short", "TestSaltTestSalt", "TestVectorTestVe", "passPhrase")]
    [InlineData("TestPassPhrase", "short", "TestVectorTestVe", "saltKey")]
    [InlineData("TestPassPhrase", "TestSaltTestSalt", "TestVectorTest\u00e9e", "viKey")]
    public void Secrets_of_the_wrong_form_are_rejected_by_name(string passPhrase, string salt, string vector, string field)
    {
        var e = Assert.Throws<ArgumentException>(() => new CipherSettings(passPhrase, salt, vector));

        Assert.Contains(field, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_environment_overrides_the_content_file_and_the_settings_never_print_a_secret()
    {
        var path = Path.Combine(Path.GetTempPath(), $"cipher-{Guid.NewGuid():N}.json");
        File.WriteAllText(path, "{\"passPhrase\":\"FilePassPhrase\",\"saltKey\":\"FileSaltFileSalt\",\"viKey\":\"FileVectorFileVe\"}");
        try
        {
            // The lookup is passed in, so the real environment is neither read nor changed. It
            // answers for the salt alone, and the phrase must then still come from the file.
            var settings = CipherSettings.Load(path, name => name == CipherSettings.SaltVariable ? "EnvSaltEnvSaltEn" : null);

            Assert.Equal("FilePassPhrase", settings.PassPhrase);
            Assert.Equal("EnvSaltEnvSaltEn", settings.SaltKey);
            // The secrets in the file all begin with "File", so this one search covers them.
            Assert.DoesNotContain("File", settings.ToString(), StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void The_shipped_cipher_settings_load()
    {
        // The lookup that finds nothing keeps variables set on the machine from hiding a bad
        // content file.
        var settings = CipherSettings.Load(Path.Combine(AppContext.BaseDirectory, "Content", GameBootstrap.SecretsFileName), _ => null);

        Assert.Equal(CipherSettings.PassPhraseLength, settings.PassPhrase.Length);
    }
}
