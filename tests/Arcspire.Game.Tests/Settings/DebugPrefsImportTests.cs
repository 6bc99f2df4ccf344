/*
 * Feeds encrypted and broken dumps to the debug import and checks that it writes each key to the
 * right store or changes nothing at all. The constructor stores an attempts count of 5, which the
 * failure tests expect to find untouched.
 */
using Arcspire.Engine.Storage;
using Arcspire.Game.Common;
using Arcspire.Game.Private;
using Arcspire.Game.Settings;

namespace Arcspire.Game.Tests.Settings;

public sealed class DebugPrefsImportTests
{
    private const string PassPhrase = "TestPassPhrase";
    private static readonly Cryptor Cipher = new(new CipherSettings(PassPhrase, "TestSaltTestSalt", "TestVectorTestVe"));
    private readonly MemorySettingsStore _plain = new();
    private readonly ProtectedSettingsStore _prefs;

    public DebugPrefsImportTests()
    {
        _prefs = new ProtectedSettingsStore(_plain, "0123456789abcdef0123456789abcdef"u8);
        _prefs.SetInt(Constants.KeyAttemptsCount, 5);
    }

    [Fact]
    public void A_dump_writes_the_flags_plain_and_every_other_key_protected()
    {
        // The first two keys are the plain flags; li^True must arrive as the integer 1, and the
        // JSON value must stay whole.
        var dump = Cipher.Encrypt("flh^1|UserAcceptTerms^1|ac^12|li^True|st^{\"m\":0.5}", PassPhrase);

        Assert.True(SettingsWindow.LoadDebugPrefs(dump, Cipher, PassPhrase, _plain, _prefs));

        Assert.Equal(1, _plain.GetInt(Constants.KeyFirstLaunch));
        Assert.Equal(12, _prefs.GetInt(Constants.KeyAttemptsCount));
        Assert.Equal(1, _prefs.GetInt(Constants.KeyLoggedIn));
        Assert.Equal("{\"m\":0.5}", _prefs.GetString(Constants.KeySettings));
    }

    /// <summary>
    /// Covers no text, text that is not Base64, and well-formed Base64 that still does not decrypt
    /// to a dump.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("%%% not a dump %%%")]
    [InlineData("AAAA")]
    public void A_dump_that_is_empty_or_does_not_decrypt_changes_nothing(string dump)
    {
        Assert.False(SettingsWindow.LoadDebugPrefs(dump, Cipher, PassPhrase, _plain, _prefs));

        Assert.Equal(5, _prefs.GetInt(Constants.KeyAttemptsCount));
    }

    [Fact]
    public void A_dump_with_one_bad_entry_writes_none_of_them()
    {
        // The valid entry comes first on purpose: if import wrote while parsing, attempts would be
        // 12 before "many" failed as a number.
        var dump = Cipher.Encrypt("ac^12|dl^many", PassPhrase);

        Assert.False(SettingsWindow.LoadDebugPrefs(dump, Cipher, PassPhrase, _plain, _prefs));

        Assert.Equal(5, _prefs.GetInt(Constants.KeyAttemptsCount));
        Assert.False(_prefs.HasKey(Constants.KeyDifficultyLevel));
    }
}
