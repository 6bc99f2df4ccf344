namespace Arcspire.Game.SocialServices.CloudSave;

/// <summary>Cloud key-value storage of the game services.</summary>
public interface ICloudSaveProvider
{
    /// <summary>Stores <paramref name="data"/> in the cloud slot <paramref name="slotName"/>.</summary>
    void Save(string slotName, string data);
}
