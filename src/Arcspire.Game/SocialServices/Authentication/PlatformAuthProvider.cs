namespace Arcspire.Game.SocialServices.Authentication;

/// <summary>AuthProvider of the desktop stand-in: no platform service behind it, so it answers as a signed-out, offline platform.</summary>
public sealed class PlatformAuthProvider : IAuthProvider
{
}
