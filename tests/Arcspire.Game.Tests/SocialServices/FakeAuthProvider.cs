/*
 * Lets a test decide the sign-in outcome: Authenticate raises success or failure synchronously,
 * inside the call, according to SignedIn, and both state queries return that same flag, so current
 * and remembered sign-in cannot differ here.
 */
using Arcspire.Game.SocialServices.Authentication;

namespace Arcspire.Game.Tests.SocialServices;

/// <summary>A sign-in whose state the test sets.</summary>
internal sealed class FakeAuthProvider : IAuthProvider
{
    public event Action? AuthenticationSuccessful;

    public event Action? AuthenticationFail;

    public bool SignedIn { get; set; }

    public void Init()
    {
    }

    public bool IsAuthenticated() => SignedIn;

    public bool WasAuthenticated() => SignedIn;

    public void Authenticate()
    {
        if (SignedIn)
        {
            AuthenticationSuccessful?.Invoke();
        }
        else
        {
            AuthenticationFail?.Invoke();
        }
    }

    public void Dispose()
    {
    }
}
