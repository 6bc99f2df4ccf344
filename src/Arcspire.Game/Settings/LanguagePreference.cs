using Arcspire.Engine.Localisation;
using Arcspire.Engine.Storage;

namespace Arcspire.Game.Settings;

/// <summary>
/// Keeps the player's language across runs: the localisation package's own key in the plain settings store, kept
/// out of the cloud record and the debug dump, written whenever the language changes.
/// </summary>
public static class LanguagePreference
{
    /// <summary>The plain store's key holding the chosen language's code.</summary>
    public const string Key = "lng";

    /// <summary>Switches <paramref name="localization"/> to the stored language and stores every later change.</summary>
    public static void Follow(Localization localization, ISettingsStore plainPrefs)
    {
        ArgumentNullException.ThrowIfNull(localization);
        ArgumentNullException.ThrowIfNull(plainPrefs);
        var stored = plainPrefs.GetString(Key, string.Empty);
        if (stored.Length > 0 && !localization.SetLanguage(stored))
        {
            plainPrefs.DeleteKey(Key);
        }

        localization.LanguageChanged += code =>
        {
            plainPrefs.SetString(Key, code);
            plainPrefs.Save();
        };
    }
}
