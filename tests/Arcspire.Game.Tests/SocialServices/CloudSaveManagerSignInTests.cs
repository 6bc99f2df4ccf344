/*
 * Checks how signing in controls CloudSaveManager. Init opens the storage if the auth provider
 * reports a sign-in, and Save writes a record while that storage is open. The tests observe this
 * through IsInitialized and the record file in a temporary folder, which is removed after each
 * test.
 */
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Storage;
using Arcspire.Game.Common;
using Arcspire.Game.Private;
using Arcspire.Game.SocialServices.CloudSave;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.SocialServices;

public sealed class CloudSaveManagerSignInTests : IDisposable
{
    private const string PassPhrase = "TestPassPhrase";

    private readonly TempFolder _folder = new();
    private readonly FakeAuthProvider _auth = new();
    private readonly ProtectedSettingsStore _prefs = new(new MemorySettingsStore(), "test-key"u8);
    private readonly Cryptor _cryptor;
    private readonly CloudSaveManager _manager;

    public CloudSaveManagerSignInTests()
    {
        var cipher = new CipherSettings(PassPhrase, "TestSaltTestSalt", "TestVectorTestVe");
        _cryptor = new Cryptor(cipher);
        _manager = new CloudSaveManager(new PlatformCloudSaveProvider(_folder.Path, new World()), _auth, new LocalDataProvider(new SignalBus(), _prefs, _cryptor, cipher));
    }

    private string RecordPath => _folder.File(CloudSaveManager.SaveName);

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Before_a_sign_in_neither_init_nor_save_writes_anything()
    {
        // Init returns without opening anything here, so the Save that follows must do nothing
        // instead of throwing.
        _manager.Init();
        _manager.Save();

        Assert.False(_manager.IsInitialized);
        Assert.False(File.Exists(RecordPath));
    }

    [Fact]
    public void After_a_sign_in_a_save_writes_the_enciphered_record_under_its_key()
    {
        _prefs.SetInt(Constants.KeyAttemptsCount, 7);
        // Has to be set before Init, since an Init without a sign-in leaves the manager closed.
        _auth.SignedIn = true;

        _manager.Init();
        _manager.Save();

        Assert.True(_manager.IsInitialized);
        // The file holds cipher text, so the attempts count of 7 can be looked for only after
        // decrypting with the same pass phrase.
        Assert.Contains("\"ac\":7", _cryptor.Decrypt(File.ReadAllText(RecordPath), PassPhrase), StringComparison.Ordinal);
    }

    [Fact]
    public void A_second_init_is_reported_and_keeps_the_open_storage()
    {
        using var problems = new ProblemLog();
        _auth.SignedIn = true;
        _manager.Init();

        // The second call must leave the open storage alone; the Save after it still has to
        // produce the file.
        _manager.Init();
        _manager.Save();

        Assert.True(problems.Contains("CloudSaveManager is already initialized. Dispose it first."));
        Assert.True(File.Exists(RecordPath));
    }

    [Fact]
    public void Dispose_closes_the_storage_so_later_saves_write_nothing()
    {
        _auth.SignedIn = true;
        _manager.Init();

        _manager.Dispose();
        _manager.Save();

        // The file check also shows that Init by itself writes no record, as Dispose comes before
        // the first Save.
        Assert.False(_manager.IsInitialized);
        Assert.False(File.Exists(RecordPath));
    }
}
