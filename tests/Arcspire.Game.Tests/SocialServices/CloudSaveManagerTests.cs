/*
 * Tests how cloud records are received, compared, applied and written. A record is enciphered
 * JSON; it must decrypt, parse and hold more attempts than the local state before
 * LocalDataProvider replaces the saved values and the scene reload signal goes out. Records arrive
 * either directly through ApplyReceivedRecord or from a file in the temporary folder, which is
 * loaded after Init while the host runs frames. The constructor saves 9 attempts and 40 coins, and
 * the tests measure acceptance or refusal against these.
 */
using Arcspire.Engine.Diagnostics;
using Arcspire.Engine.Hosting;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Storage;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Private;
using Arcspire.Game.SocialServices.CloudSave;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.SocialServices;

public sealed class CloudSaveManagerTests : IDisposable
{
    private const string PassPhrase = "TestPassPhrase";
    private readonly TempFolder _folder = new();
    private readonly GameHost _host = new();
    /// <summary>
    /// The raw store beneath _prefs. Values written straight to it stand for flags that are kept
    /// outside the protected state.
    /// </summary>
    private readonly MemorySettingsStore _plain = new();
    private readonly ProtectedSettingsStore _prefs;
    private readonly SignalBus _bus = SignalsInstaller.CreateBus();
    private readonly Cryptor _cryptor;
    private readonly FakeAuthProvider _auth = new();
    private readonly LocalDataProvider _data;
    private readonly CloudSaveManager _manager;
    private int _reloads;

    public CloudSaveManagerTests()
    {
        _prefs = new ProtectedSettingsStore(_plain, "0123456789abcdef0123456789abcdef"u8);
        var settings = new CipherSettings(PassPhrase, "TestSaltTestSalt", "TestVectorTestVe");
        _cryptor = new Cryptor(settings);
        _data = new LocalDataProvider(_bus, _prefs, _cryptor, settings);
        _manager = new CloudSaveManager(new PlatformCloudSaveProvider(_folder.Path, _host.World), _auth, _data);
        // The baseline for the comparisons: a record needs at least 10 attempts to win.
        _prefs.SetInt(Constants.KeyAttemptsCount, 9);
        _prefs.SetString(Constants.KeyCurrencyCoins, "40");
        _prefs.SetString(Constants.KeySettings, "{\"m\":0}");
        _plain.SetInt(Constants.KeyTermsAccepted, 1);
        // Counts restarts: an applied record raises the signal once and a refused one not at all.
        _bus.Subscribe<SceneReloadSignal>(() => _reloads++);
    }

    public void Dispose()
    {
        _manager.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Uses the pass phrase the provider was given, so the records made here fail or succeed by
    /// their content and not by their cipher.
    /// </summary>
    private string Encrypt(string json) => _cryptor.Encrypt(json, PassPhrase);

    [Theory]
    [InlineData("not base64!")]
    [InlineData("AAAAAAAAAAAAAA==")]
    [InlineData("")]
    public void A_record_that_does_not_decrypt_is_reported_and_changes_nothing(string received)
    {
        // Decryption has to fail before anything is touched, or the saved state would be half
        // replaced.
        Assert.False(_manager.ApplyReceivedRecord(received));

        Assert.Equal(0, _reloads);
        Assert.Equal(9, _prefs.GetInt(Constants.KeyAttemptsCount));
        Assert.Equal("{\"m\":0}", _prefs.GetString(Constants.KeySettings));
    }

    [Fact]
    public void A_record_made_with_another_pass_phrase_is_reported_and_changes_nothing()
    {
        var other = new Cryptor(new CipherSettings("OtherPassPhras", "TestSaltTestSalt", "TestVectorTestVe"));

        // Its 30 attempts would beat the local 9, so the pass phrase is the sole reason for the
        // refusal.
        Assert.False(_manager.ApplyReceivedRecord(other.Encrypt("{\"ac\":30}", "OtherPassPhras")));
        Assert.Equal(9, _prefs.GetInt(Constants.KeyAttemptsCount));
    }

    [Fact]
    public void A_record_that_does_not_parse_is_reported_by_its_length_never_its_content()
    {
        using var problems = new ProblemLog();

        // The closing brace is missing, so the text decrypts but does not parse. The report may
        // give its length but not the player's values, which the check for "secret-777" guards.
        Assert.Null(_data.Deserialize(Encrypt("{\"ac\":30,\"cs\":\"secret-777\"")));

        Assert.True(problems.Contains("deserializing cloud storage data from a text of"));
        Assert.False(problems.Contains("secret-777"));
    }

    [Fact]
    public void A_good_record_replaces_the_saved_state_keeps_the_plain_flags_and_restarts_the_game()
    {
        Assert.True(_manager.ApplyReceivedRecord(Encrypt("{\"ac\":30,\"cs\":\"150\"}")));

        Assert.Equal(1, _reloads);
        Assert.Equal(30, _prefs.GetInt(Constants.KeyAttemptsCount));
        Assert.Equal("150", _prefs.GetString(Constants.KeyCurrencyCoins));
        // The record has no settings member, so the saved settings are removed: applying replaces
        // the protected state and does not merge into it.
        Assert.False(_prefs.HasKey(Constants.KeySettings));
        // Written directly to the plain store in the constructor, this flag survives the
        // replacement.
        Assert.Equal(1, _plain.GetInt(Constants.KeyTermsAccepted));
    }

    /// <summary>
    /// Covers a missing count, a tie at 9, a lower count and a negative one. The last case holds
    /// "99" as text, which does not count as a number even though it would be larger.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("{\"ac\":9,\"cs\":\"150\"}")]
    [InlineData("{\"ac\":3,\"cs\":\"150\"}")]
    [InlineData("{\"ac\":-50,\"cs\":\"150\"}")]
    [InlineData("{\"ac\":\"99\",\"cs\":\"150\"}")]
    public void A_record_without_more_battles_started_is_refused_and_changes_nothing(string json)
    {
        using var problems = new ProblemLog();

        Assert.False(_manager.ApplyReceivedRecord(Encrypt(json)));

        Assert.Equal(0, _reloads);
        Assert.Equal(9, _prefs.GetInt(Constants.KeyAttemptsCount));
        Assert.Equal("40", _prefs.GetString(Constants.KeyCurrencyCoins));
        Assert.True(problems.Contains("The cloud record was not applied"));
    }

    [Fact]
    public void Invalid_members_are_reported_and_left_out_while_the_valid_ones_are_applied()
    {
        using var problems = new ProblemLog();
        // The 30 attempts get the record accepted, so the remaining members are judged one by one.
        // Bad ones include negative coins, gems that are not a number and a negative wave inside
        // the nested JSON of "hwd".
        var json = "{\"ac\":30,\"cs\":\"-500\",\"gs\":\"NaN\",\"fl\":\"25.5\",\"wc\":-4,\"dl\":2,\"hwd\":\"{\\\"1\\\":-3}\","
            + "\"ts\":1,\"rc\":0,\"fad\":1,\"ct\":\"[1,2]\",\"ci\":\"[]\",\"ul\":\"not json\",\"det\":7}";

        Assert.True(_manager.ApplyReceivedRecord(Encrypt(json)));

        // An invalid member is not replaced by the local value: the 40 coins saved before are gone
        // as well.
        Assert.False(_prefs.HasKey(Constants.KeyCurrencyCoins));
        Assert.False(_prefs.HasKey(Constants.KeyCurrencyGems));
        Assert.Equal("25.5", _prefs.GetString(Constants.KeyCurrencyFuel));
        Assert.False(_prefs.HasKey(Constants.KeyTotalWavesCount));
        Assert.Equal(2, _prefs.GetInt(Constants.KeyDifficultyLevel));
        Assert.False(_prefs.HasKey(Constants.KeyHighestWave));
        // A count of 1 is valid but leaves no key behind, and the same goes for the empty card
        // inventory. Neither may be reported as a problem, which the last two checks confirm.
        Assert.False(_prefs.HasKey(Constants.KeyTablesCount));
        Assert.False(_prefs.HasKey(Constants.KeyRateCompleted));
        Assert.Equal(1, _prefs.GetInt(Constants.KeyForcedAdsDisabled));
        Assert.Equal("[1,2]", _prefs.GetString(Constants.KeyCardSlots));
        Assert.False(_prefs.HasKey(Constants.KeyCardInventory));
        Assert.False(_prefs.HasKey(Constants.KeyUltimates));
        foreach (var key in new[] { "cs", "gs", "wc", "hwd", "ul", "det" })
        {
            // Passes the key as the failure message, so a failing run names the member concerned.
            Assert.True(problems.Contains($"Unable to apply cloud value of {key}:"), key);
        }

        Assert.False(problems.Contains("Unable to apply cloud value of ci:"));
        Assert.False(problems.Contains("Unable to apply cloud value of ts:"));
    }

    [Theory]
    [InlineData(30, true)]
    [InlineData(10, true)]
    [InlineData(9, false)]
    [InlineData(3, false)]
    [InlineData(0, false)]
    public void A_sign_in_applies_the_stored_record_on_the_next_frame_only_when_it_has_more_battles(int recordAttempts, bool applied)
    {
        // The doubled braces are escapes of the interpolated string; 30 gives
        // {"ac":30,"cs":"150"}.
        File.WriteAllText(_folder.File(CloudSaveManager.SaveName), Encrypt($"{{\"ac\":{recordAttempts},\"cs\":\"150\"}}"));
        _auth.SignedIn = true;

        _manager.Init();
        // Init must return with the local state untouched; the stored record is handled later,
        // when the host runs its frames.
        Assert.Equal(9, _prefs.GetInt(Constants.KeyAttemptsCount));
        _host.RunFrames(3);

        // A tie at 9 keeps the local 40 coins, while 10 is enough to bring in the record's 150 and
        // one reload.
        Assert.Equal(applied ? 1 : 0, _reloads);
        Assert.Equal(applied ? recordAttempts : 9, _prefs.GetInt(Constants.KeyAttemptsCount));
        Assert.Equal(applied ? "150" : "40", _prefs.GetString(Constants.KeyCurrencyCoins));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("garbage")]
    public void A_sign_in_with_an_empty_or_unreadable_stored_record_keeps_the_local_progress(string stored)
    {
        // The text {} is enciphered so that it gets past decryption and is refused for lacking
        // attempts; the other cases are written raw and fail earlier.
        File.WriteAllText(_folder.File(CloudSaveManager.SaveName), stored.Length == 0 || stored == "garbage" ? stored : Encrypt(stored));
        _auth.SignedIn = true;

        _manager.Init();
        _host.RunFrames(3);

        Assert.Equal(0, _reloads);
        Assert.Equal(9, _prefs.GetInt(Constants.KeyAttemptsCount));
    }

    /// <summary>
    /// The local state has 9 attempts. A remote record with 12 or 9 stays in the file, so a tie
    /// favours the remote one, and one with 4 is overwritten by the local record.
    /// </summary>
    [Theory]
    [InlineData(12, false)]
    [InlineData(9, false)]
    [InlineData(4, true)]
    public void A_remote_change_keeps_the_record_with_more_battles(int remoteAttempts, bool overwritten)
    {
        // A separate provider, not the manager's, so that the test can raise OnSavedDataChanged
        // itself.
        var provider = new PlatformCloudSaveProvider(_folder.Path, _host.World);
        var path = _folder.File(CloudSaveManager.SaveName);
        // With 2 attempts this record loses to the local 9, so the first load leaves the local
        // state as it was for the comparison.
        File.WriteAllText(path, Encrypt("{\"ac\":2}"));
        provider.Init(_data, CloudSaveManager.SaveName);
        _host.RunFrames(3);
        var remote = Encrypt($"{{\"ac\":{remoteAttempts},\"cs\":\"999\"}}");
        File.WriteAllText(path, remote);

        // A change to another slot is ignored: the file still holds the remote text even in the
        // case that is overwritten afterwards.
        provider.OnSavedDataChanged(["other"]);
        Assert.Equal(remote, File.ReadAllText(path));
        provider.OnSavedDataChanged([CloudSaveManager.SaveName]);

        Assert.Equal(overwritten ? 9 : remoteAttempts, _data.Deserialize(File.ReadAllText(path))!.AttemptsCount);
        // The manager does not own this provider, so the class's Dispose would not close it.
        provider.Dispose();
    }

    [Fact]
    public void A_record_that_cannot_be_written_is_reported_leaves_no_temporary_file_and_the_game_goes_on()
    {
        using var problems = new ProblemLog();
        // A directory with the record's name makes the write fail, whatever rights the test runs
        // with.
        Directory.CreateDirectory(_folder.File(CloudSaveManager.SaveName));
        _auth.SignedIn = true;
        _manager.Init();

        _manager.Save();

        Assert.True(problems.Contains("Unable to write the cloud save record"));
        // GetFiles does not list directories, so the blocking one is not counted, but a temporary
        // file left by the failed write would be.
        Assert.Equal([], Directory.GetFiles(_folder.Path));
    }

    [Fact]
    public void Saving_before_sign_in_only_warns_once()
    {
        var warnings = new List<string>();
        // Collects the warnings that name CloudSaveManager and ignores other log lines; the using
        // ends the listening after the third call.
        using (Log.ListenToThisFlow((level, message) =>
        {
            if (level == LogLevel.Warning && message.Contains("CloudSaveManager", StringComparison.Ordinal))
            {
                warnings.Add(message);
            }
        }))
        {
            _manager.Save();
            _manager.Save();
            _manager.Save();
        }

        // Three calls give one warning, so repeated saves before a sign-in do not fill the log.
        Assert.Equal(["Unable to execute cloud save. CloudSaveManager is not initialized."], warnings);
        Assert.Equal([], Directory.GetFiles(_folder.Path));
    }

    /// <summary>
    /// The slot name becomes a file name in the save folder. Dots alone, a blank, a trailing dot or
    /// a separator would not name a plain file there; "../slot", for example, points to the parent
    /// folder.
    /// </summary>
    [Theory]
    [InlineData(".")]
    [InlineData("..")]
    [InlineData(" ")]
    [InlineData("slot.")]
    [InlineData("a/b")]
    [InlineData("../slot")]
    public void A_slot_name_that_is_no_plain_file_name_is_refused(string key)
    {
        var provider = new PlatformCloudSaveProvider(_folder.Path, _host.World);

        // The name is refused at Init, before any record is read or written under it.
        Assert.Throws<ArgumentException>(() => provider.Init(_data, key));
    }
}
