using Arcspire.Engine.Diagnostics;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Storage;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Private;
using Arcspire.Game.SocialServices.CloudSave;

namespace Arcspire.Game.Tests.SocialServices;

public sealed class CloudSaveManagerTests : IDisposable
{
    private const string PassPhrase = "TestPassPhrase";
    private readonly MemorySettingsStore _plain = new();
    private readonly ProtectedSettingsStore _prefs;
    private readonly SignalBus _bus = SignalsInstaller.CreateBus();
    private readonly Cryptor _cryptor;
    private readonly CloudSaveManager _manager;

    public CloudSaveManagerTests()
    {
        _prefs = new ProtectedSettingsStore(_plain, "0123456789abcdef0123456789abcdef"u8);
        var settings = new CipherSettings(PassPhrase, "TestSaltTestSalt", "TestVectorTestVe");
        _cryptor = new Cryptor(settings);
        _manager = new CloudSaveManager(new PlatformCloudSaveProvider(Path.GetTempPath()), new FakeAuthProvider(), new LocalDataProvider(_bus, _prefs), _cryptor, settings);
        _prefs.SetInt(Constants.KeyAttemptsCount, 9);
        _prefs.SetString(Constants.KeySettings, "{\"m\":0}");
        _plain.SetInt(Constants.KeyTermsAccepted, 1);
    }

    public void Dispose() => _manager.Dispose();

    [Theory]
    [InlineData("not base64!")]
    [InlineData("AAAAAAAAAAAAAA==")]
    [InlineData("")]
    public void A_record_that_does_not_decrypt_is_reported_and_changes_nothing(string received)
    {
        var reloads = 0;
        _bus.Subscribe<SceneReloadSignal>(() => reloads++);

        Assert.False(_manager.ApplyReceivedRecord(received));

        Assert.Equal(0, reloads);
        Assert.Equal(9, _prefs.GetInt(Constants.KeyAttemptsCount));
        Assert.Equal("{\"m\":0}", _prefs.GetString(Constants.KeySettings));
    }

    [Fact]
    public void A_record_made_with_another_pass_phrase_is_reported_and_changes_nothing()
    {
        var other = new Cryptor(new CipherSettings("OtherPassPhras", "TestSaltTestSalt", "TestVectorTestVe"));

        Assert.False(_manager.ApplyReceivedRecord(other.Encrypt("{\"ac\":3}", "OtherPassPhras")));
        Assert.Equal(9, _prefs.GetInt(Constants.KeyAttemptsCount));
    }

    [Fact]
    public void A_good_record_replaces_the_saved_state_keeps_the_plain_flags_and_restarts_the_game()
    {
        var reloads = 0;
        _bus.Subscribe<SceneReloadSignal>(() => reloads++);

        Assert.True(_manager.ApplyReceivedRecord(_cryptor.Encrypt("{\"ac\":3,\"cs\":\"150\"}", PassPhrase)));

        Assert.Equal(1, reloads);
        Assert.Equal(3, _prefs.GetInt(Constants.KeyAttemptsCount));
        Assert.Equal("150", _prefs.GetString(Constants.KeyCurrencyCoins));
        Assert.False(_prefs.HasKey(Constants.KeySettings));
        Assert.Equal(1, _plain.GetInt(Constants.KeyTermsAccepted));
    }

    [Fact]
    public void Saving_before_sign_in_only_warns()
    {
        var warnings = new List<string>();
        void OnLog(LogLevel level, string message)
        {
            if (level == LogLevel.Warning && message.Contains("CloudSaveManager in not initialized", StringComparison.Ordinal))
            {
                warnings.Add(message);
            }
        }

        Log.Written += OnLog;
        try
        {
            _manager.Save();
        }
        finally
        {
            Log.Written -= OnLog;
        }

        Assert.Equal(["Unable to execute cloud save. CloudSaveManager in not initialized."], warnings);
    }
}
