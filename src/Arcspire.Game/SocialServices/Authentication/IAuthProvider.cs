namespace Arcspire.Game.SocialServices.Authentication;

/// <summary>Sign-in to the game services.</summary>
public interface IAuthProvider
{
}
