using System.Security.Cryptography;
using Arcspire.Engine.Diagnostics;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Storage;
using Arcspire.Game.Analytics;
using Arcspire.Game.Common;
using Arcspire.Game.Private;

namespace Arcspire.Game.Settings;

/// <summary>The settings window; also imports the debug settings dump shipped with the game.</summary>
public sealed class SettingsWindow : Component
{
    /// <summary>File of the debug settings dump inside the content folder.</summary>
    public const string DebugPrefsFileName = "debugPrefs.txt";

    /// <summary>
    /// Imports the encrypted dump (entries "key^value" joined by "|"): the two first-run flags as plain ints, the
    /// int and bool keys as protected ints, every other key as a protected string. The dump is decrypted and parsed
    /// whole before anything is written, so a dump that does not decrypt, or holds a malformed entry, is reported
    /// and changes nothing. Returns whether it was applied.
    /// </summary>
    public static bool LoadDebugPrefs(string? dumpText, Cryptor cryptor, string passPhrase, ISettingsStore plainPrefs, ISettingsStore prefs)
    {
        ArgumentNullException.ThrowIfNull(cryptor);
        ArgumentNullException.ThrowIfNull(plainPrefs);
        ArgumentNullException.ThrowIfNull(prefs);
        if (string.IsNullOrWhiteSpace(dumpText))
        {
            Log.Error("The debug settings dump file is empty.");
            return false;
        }

        string plain;
        try
        {
            plain = cryptor.Decrypt(dumpText.Trim(), passPhrase);
        }
        catch (Exception e) when (e is FormatException or CryptographicException)
        {
            AnalyticsFactory.Instance.ProblemDetected($"Unable to decrypt the debug settings dump: {e.Message}");
            return false;
        }

        var entries = new List<(string Key, string Text, int Number)>();
        foreach (var entry in plain.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var separator = entry.IndexOf('^', StringComparison.Ordinal);
            if (separator <= 0)
            {
                AnalyticsFactory.Instance.ProblemDetected("Unable to read the debug settings dump: an entry has no key.");
                return false;
            }

            var key = entry[..separator];
            var text = entry[(separator + 1)..];
            var number = 0;
            if (IsNumberKey(key) && !TryParseNumber(text, out number))
            {
                AnalyticsFactory.Instance.ProblemDetected($"Unable to read the debug settings dump: {key} is not a number.");
                return false;
            }

            entries.Add((key, text, number));
        }

        foreach (var (key, text, number) in entries)
        {
            if (key is Constants.KeyFirstLaunch or Constants.KeyTermsAccepted)
            {
                plainPrefs.SetInt(key, number);
            }
            else if (IsNumberKey(key))
            {
                prefs.SetInt(key, number);
            }
            else
            {
                prefs.SetString(key, text);
            }
        }

        plainPrefs.Save();
        prefs.Save();
        return true;
    }

    private static bool IsNumberKey(string key) =>
        key is Constants.KeyFirstLaunch or Constants.KeyTermsAccepted || Constants.IntKeys.Contains(key) || Constants.BoolKeys.Contains(key);

    private static bool TryParseNumber(string value, out int number)
    {
        if (bool.TryParse(value, out var flag))
        {
            number = flag ? 1 : 0;
            return true;
        }

        return int.TryParse(value, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out number);
    }
}
