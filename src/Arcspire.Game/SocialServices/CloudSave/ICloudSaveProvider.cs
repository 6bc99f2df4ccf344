namespace Arcspire.Game.SocialServices.CloudSave;

/// <summary>Cloud key-value storage of the game services: one record under one key.</summary>
public interface ICloudSaveProvider : IDisposable
{
    /// <summary>Opens the storage for the record under <paramref name="key"/>, built and applied by <paramref name="localDataProvider"/>.</summary>
    void Init(LocalDataProvider localDataProvider, string key);

    /// <summary>Stores <paramref name="data"/> (the enciphered record text) under the key.</summary>
    void Save(string data);

    /// <summary>The text stored under the key; empty when there is none.</summary>
    string Load();
}
