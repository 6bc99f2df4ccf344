namespace Arcspire.Game.SocialServices.Authentication;

/// <summary>
/// Sign-in to the game services. <see cref="Authenticate"/> answers later, through exactly one of the two events;
/// a signed-in player gets the cloud save and the leaderboard.
/// </summary>
public interface IAuthProvider : IDisposable
{
    /// <summary>The player is signed in; <see cref="IsAuthenticated"/> is already true.</summary>
    event Action? AuthenticationSuccessful;

    /// <summary>A sign-in attempt failed; the player is signed out.</summary>
    event Action? AuthenticationFail;

    /// <summary>Starts listening to the platform's sign-in status.</summary>
    void Init();

    /// <summary>Whether the game services are available and the local player is signed in now.</summary>
    bool IsAuthenticated();

    /// <summary>Whether the last sign-in attempt succeeded (saved as "li").</summary>
    bool WasAuthenticated();

    /// <summary>Asks the platform to sign the player in.</summary>
    void Authenticate();
}
