using Arcspire.Engine.Storage;
using Arcspire.Game.Private;

namespace Arcspire.Game.Settings;

/// <summary>The debug settings dump of the settings store, encrypted with the save-data cipher.</summary>
public sealed class DebugExport(ISettingsStore plainPrefs, ProtectedSettingsStore prefs, Cryptor cryptor, CipherSettings cipherSettings)
{
    /// <summary>The dump of the store as it is now, as Base64 text.</summary>
    public string Export() => cryptor.Encrypt(SettingsWindow.BuildDebugPrefsDump(plainPrefs, prefs), cipherSettings.PassPhrase);
}
