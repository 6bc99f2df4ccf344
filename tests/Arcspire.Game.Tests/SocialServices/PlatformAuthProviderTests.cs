/*
 * Tests the platform sign-in and the local player profile behind it. Create builds a provider on
 * the shared host world and settings store, and its handlers count the outcomes in _successes and
 * _failures. Authenticate does not answer at once: the host has to be stepped before the events
 * arrive. The last two tests use the profile directly and check that its id persists and that a
 * damaged file is replaced.
 */
using Arcspire.Engine.Hosting;
using Arcspire.Engine.Storage;
using Arcspire.Game.Common;
using Arcspire.Game.SocialServices.Authentication;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.SocialServices;

public sealed class PlatformAuthProviderTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly GameHost _host = new();
    private readonly ProtectedSettingsStore _prefs = new(new MemorySettingsStore(), "test-key"u8);
    private int _successes;
    private int _failures;

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_sign_in_reports_success_at_the_end_of_the_frame_once_signed_in_and_stores_it()
    {
        var auth = Create(_folder.Path);

        auth.Authenticate();
        // No answer may arrive inside the call itself, so a caller can still finish its own work
        // in this frame.
        Assert.Equal(0, _successes);
        _host.Step();

        Assert.Equal((1, 0), (_successes, _failures));
        Assert.True(auth.IsAuthenticated());
        Assert.True(auth.WasAuthenticated());
        Assert.Equal(1, _prefs.GetInt(Constants.KeyLoggedIn));
    }

    [Fact]
    public void An_answered_sign_in_is_not_asked_for_again_after_three_seconds()
    {
        var auth = Create(_folder.Path);

        auth.Authenticate();
        // Five seconds run well past the three after which an unanswered sign-in would be asked
        // for again, so a leftover timer would show up as a second success.
        _host.RunSeconds(5f);

        Assert.Equal(1, _successes);
    }

    [Fact]
    public void A_data_folder_that_cannot_hold_the_profile_fails_the_sign_in_and_stores_it()
    {
        var blocker = _folder.File("not-a-folder");
        // A plain file where the path needs a folder makes creating the data folder fail.
        File.WriteAllText(blocker, "x");
        // Starts from a remembered sign-in, so the final WasAuthenticated check proves that the
        // failure replaced the stored value.
        _prefs.SetInt(Constants.KeyLoggedIn, 1);
        var auth = Create(Path.Combine(blocker, "data"));

        auth.Authenticate();
        _host.Step();

        Assert.Equal((0, 1), (_successes, _failures));
        Assert.False(auth.IsAuthenticated());
        Assert.False(auth.WasAuthenticated());
    }

    [Fact]
    public void The_local_player_keeps_the_same_id_from_run_to_run()
    {
        var first = new LocalPlayerProfile(_folder.Path, TimeProvider.System);
        first.SignIn();
        // A second instance on the same folder stands for the next run: its id has to come from
        // the file.
        var second = new LocalPlayerProfile(_folder.Path, TimeProvider.System);
        second.SignIn();

        Assert.NotEmpty(first.PlayerId);
        Assert.Equal(first.PlayerId, second.PlayerId);
        Assert.Equal(LocalPlayerProfile.DefaultDisplayName, second.DisplayName);
    }

    [Fact]
    public void An_unreadable_profile_is_kept_aside_and_a_new_one_is_made()
    {
        // Broken JSON. Sign-in must still succeed, keep this text under another name and write a
        // new profile holding the new id.
        File.WriteAllText(_folder.File(LocalPlayerProfile.FileName), "[1,2");
        var profile = new LocalPlayerProfile(_folder.Path, TimeProvider.System);

        profile.SignIn();

        Assert.True(profile.IsSignedIn);
        Assert.Single(Directory.GetFiles(_folder.Path, LocalPlayerProfile.FileName + ".corrupt-*"));
        Assert.Contains(profile.PlayerId, File.ReadAllText(_folder.File(LocalPlayerProfile.FileName)), StringComparison.Ordinal);
    }

    /// <summary>
    /// The folder is a parameter so that a test can pass one that cannot be created. Handlers are
    /// attached before the provider is returned, so no outcome of a later Authenticate is missed.
    /// </summary>
    private PlatformAuthProvider Create(string folder)
    {
        var auth = new PlatformAuthProvider(_host.World, _prefs, new LocalPlayerProfile(folder, TimeProvider.System));
        auth.Init();
        auth.AuthenticationSuccessful += () => _successes++;
        auth.AuthenticationFail += () => _failures++;
        return auth;
    }
}
