/*
 * Checks the debug export of preferences, first as raw text and then as an encrypted dump that is
 * imported into empty stores. The protected store is built over the plain one, and both are
 * created anew for each test.
 */
using Arcspire.Engine.Storage;
using Arcspire.Game.Common;
using Arcspire.Game.Private;
using Arcspire.Game.Settings;

namespace Arcspire.Game.Tests.Settings;

public sealed class DebugPrefsExportTests
{
    private static readonly CipherSettings Secrets = new("TestPassPhrase", "TestSaltTestSalt", "TestVectorTestVe");
    private readonly MemorySettingsStore _plain = new();
    private readonly ProtectedSettingsStore _prefs;

    public DebugPrefsExportTests() => _prefs = new ProtectedSettingsStore(_plain, "0123456789abcdef0123456789abcdef"u8);

    /// <summary>
    /// Entries are key^value joined by a bar. Unset numbers still appear with their defaults, such
    /// as dl^1, and flags as False, while unset rating and text keys leave no entry.
    /// </summary>
    [Fact]
    public void A_store_of_defaults_exports_every_number_with_its_catalogue_default_and_no_rating_or_text()
    {
        Assert.Equal(
            "flh^0|UserAcceptTerms^0|ap^0|dl^1|dlm^1|li^False|ts^1|ac^0|wc^0|fad^False|rad^False|pct^False",
            SettingsWindow.BuildDebugPrefsDump(_plain, _prefs));
    }

    [Fact]
    public void An_exported_dump_imports_back_with_every_key_and_its_type()
    {
        _plain.SetInt(Constants.KeyFirstLaunch, 1);
        _prefs.SetInt(Constants.KeyAttackPriority, 3);
        _prefs.SetInt(Constants.KeyRateCompleted, 1);
        _prefs.SetInt(Constants.KeyLoggedIn, 1);
        // Quotes, colons and commas inside a value must survive the dump's own separators.
        _prefs.SetString(Constants.KeyTowersStats, "[{\"t\":1,\"a\":true,\"c\":\"EBF0FF\"}]");
        _prefs.SetString(Constants.KeyQuckWaveLaunch, "true");
        var dump = new DebugExport(_plain, _prefs, new Cryptor(Secrets), Secrets).Export();

        // Fresh stores ensure that the values checked below can come from nothing but the dump.
        var plain = new MemorySettingsStore();
        var prefs = new ProtectedSettingsStore(plain, "0123456789abcdef0123456789abcdef"u8);
        Assert.True(SettingsWindow.LoadDebugPrefs(dump, new Cryptor(Secrets), Secrets.PassPhrase, plain, prefs));

        Assert.Equal(1, plain.GetInt(Constants.KeyFirstLaunch));
        Assert.Equal(3, prefs.GetInt(Constants.KeyAttackPriority));
        Assert.Equal(1, prefs.GetInt(Constants.KeyRateCompleted));
        // This flag travels as True or False in the text, yet must come back as the integer 1.
        Assert.Equal(1, prefs.GetInt(Constants.KeyLoggedIn));
        Assert.Equal("[{\"t\":1,\"a\":true,\"c\":\"EBF0FF\"}]", prefs.GetString(Constants.KeyTowersStats));
        Assert.Equal("true", prefs.GetString(Constants.KeyQuckWaveLaunch));
    }
}
