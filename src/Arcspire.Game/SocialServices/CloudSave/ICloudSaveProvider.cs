namespace Arcspire.Game.SocialServices.CloudSave;

/// <summary>Cloud key-value storage of the game services.</summary>
public interface ICloudSaveProvider
{
}
