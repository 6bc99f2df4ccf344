using Arcspire.Engine.Diagnostics;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Storage;
using Arcspire.Game.Common;
using R3;

namespace Arcspire.Game.SocialServices.Authentication;

/// <summary>
/// Sign-in through the desktop's game services: a sign-in request signs the <see cref="LocalPlayerProfile"/> in and
/// the status comes back at the end of the frame, as a platform's callback would. <see cref="Authenticate"/> asks
/// once more after 3 s of real time unless a status arrived first. Success is reported only once the profile is
/// signed in; the outcome of every attempt is stored under "li".
/// </summary>
public sealed class PlatformAuthProvider : IAuthProvider
{
    /// <summary>Seconds of real time after which an unanswered sign-in is asked for once more.</summary>
    public const double RetrySeconds = 3d;

    private readonly World _world;
    private readonly ProtectedSettingsStore _prefs;
    private readonly LocalPlayerProfile _profile;
    private IDisposable? _retryTimer;
    private IDisposable? _pendingStatus;
    private bool _isListening;

    public PlatformAuthProvider(World world, ProtectedSettingsStore prefs, LocalPlayerProfile profile)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(prefs);
        ArgumentNullException.ThrowIfNull(profile);
        _world = world;
        _prefs = prefs;
        _profile = profile;
    }

    public event Action? AuthenticationSuccessful;

    public event Action? AuthenticationFail;

    public void Init() => _isListening = true;

    public void Dispose()
    {
        _isListening = false;
        _retryTimer?.Dispose();
        _retryTimer = null;
        _pendingStatus?.Dispose();
        _pendingStatus = null;
    }

    public bool IsAuthenticated() => _profile.IsSignedIn;

    public bool WasAuthenticated() => _prefs.GetInt(Constants.KeyLoggedIn, 0) != 0;

    public void Authenticate()
    {
        RequestSignIn();
        _retryTimer?.Dispose();
        _retryTimer = Observable.Timer(TimeSpan.FromSeconds(RetrySeconds), _world.UnscaledTime)
            .Subscribe(this, static (_, provider) =>
            {
                provider._retryTimer = null;
                provider.RequestSignIn();
            });
    }

    private void RequestSignIn()
    {
        string? error = null;
        try
        {
            _profile.SignIn();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
        }

        _pendingStatus?.Dispose();
        _pendingStatus = Observable.TimerFrame(1, _world.FrameProvider)
            .Subscribe((this, error), static (_, state) => state.Item1.OnStatus(state.error));
    }

    private void OnStatus(string? error)
    {
        _pendingStatus = null;
        if (!_isListening)
        {
            return;
        }

        _retryTimer?.Dispose();
        _retryTimer = null;
        if (error is not null)
        {
            Log.Warning("Authorization error: " + error);
            Fail();
            return;
        }

        AuthenticationSuccessful?.Invoke();
        StoreLoggedIn(true);
    }

    private void Fail()
    {
        _profile.SignOut();
        AuthenticationFail?.Invoke();
        StoreLoggedIn(false);
    }

    private void StoreLoggedIn(bool value)
    {
        _prefs.SetInt(Constants.KeyLoggedIn, value ? 1 : 0);
        _prefs.Save();
    }
}
