/*
 * Converts the game's stored settings to one line of text and back, for moving a player's state
 * between installations. BuildDebugPrefsDump walks the DumpKeys table and reads each key from the
 * plain or the protected store according to its DumpKind. LoadDebugPrefs decrypts such a text,
 * checks each entry, and only then writes to the same two stores. The import does not consult
 * DumpKeys: it sorts keys by the first-run constants and by Constants.IntKeys and
 * Constants.BoolKeys, so a new numeric key has to be known on both sides.
 */
using System.Security.Cryptography;
using Arcspire.Engine.Diagnostics;
using Arcspire.Engine.Storage;
using Arcspire.Game.Analytics;
using Arcspire.Game.Common;
using Arcspire.Game.Private;

namespace Arcspire.Game.Settings;

public sealed partial class SettingsWindow
{
    /// <summary>File of the debug settings dump inside the content folder.</summary>
    public const string DebugPrefsFileName = "debugPrefs.txt";

    // The dump's keys in order: plain ints, protected ints and bools with their defaults, the rest as texts.
    private static readonly (string Key, DumpKind Kind, int Default)[] DumpKeys =
    [
        (Constants.KeyFirstLaunch, DumpKind.PlainInt, 0), (Constants.KeyTermsAccepted, DumpKind.PlainInt, 0),
        (Constants.KeySavedBattleSession, DumpKind.Text, 0), (Constants.KeyAttackPriority, DumpKind.Int, 0),
        (Constants.KeyDifficultyLevel, DumpKind.Int, 1), (Constants.KeyDifficultyLevelMax, DumpKind.Int, 1),
        (Constants.KeyLoggedIn, DumpKind.Bool, 0), (Constants.KeyResearches, DumpKind.Text, 0), (Constants.KeyTablesCount, DumpKind.Int, 1),
        (Constants.KeyCardSlots, DumpKind.Text, 0), (Constants.KeyCardInventory, DumpKind.Text, 0), (Constants.KeyCardUnlockQueue, DumpKind.Text, 0),
        (Constants.KeySettings, DumpKind.Text, 0), (Constants.KeyUpgradesAttack, DumpKind.Text, 0), (Constants.KeyUpgradesDefense, DumpKind.Text, 0),
        (Constants.KeyUpgradesUtility, DumpKind.Text, 0), (Constants.KeyAvailableUpgradeSubCategories, DumpKind.Text, 0),
        (Constants.KeyUpgradeSubCategoryAdsStatistics, DumpKind.Text, 0), (Constants.KeyUltimates, DumpKind.Text, 0),
        (Constants.KeyUltimatesUnlockQueue, DumpKind.Text, 0), (Constants.KeyProbes, DumpKind.Text, 0), (Constants.KeyCurrencyCoins, DumpKind.Text, 0),
        (Constants.KeyCurrencyGems, DumpKind.Text, 0), (Constants.KeyCurrencyFuel, DumpKind.Text, 0), (Constants.KeyHighestWave, DumpKind.Text, 0),
        (Constants.KeyAttemptsCount, DumpKind.Int, 0), (Constants.KeyTotalWavesCount, DumpKind.Int, 0), (Constants.KeyTowersStats, DumpKind.Text, 0),
        (Constants.KeyRateCompleted, DumpKind.PresentBool, 0), (Constants.KeyRatePenalty, DumpKind.Text, 0),
        (Constants.KeyForcedAdsDisabled, DumpKind.Bool, 0), (Constants.KeyRewardedAdsDisabled, DumpKind.Bool, 0),
        (Constants.KeyShopFreeCoins, DumpKind.Text, 0), (Constants.KeyShopFreeGems, DumpKind.Text, 0), (Constants.KeyTutorialSteps, DumpKind.Text, 0),
        (Shop.ProductValidator.KeyRestoredShopItems, DumpKind.Text, 0), (Shop.ProductValidator.KeyPurchasedProducts, DumpKind.Text, 0),
        (Constants.KeyPackCommercialsTrigger, DumpKind.Bool, 0), (Constants.KeyPackCommercialsLastShowDate, DumpKind.Text, 0),
        (Constants.KeyLastChallengeUpdateDate, DumpKind.Text, 0), (Constants.KeyChallengesData, DumpKind.Text, 0),
        (Constants.KeyChallengesGiftsData, DumpKind.Text, 0), (Constants.KeyChallengesStartupQueue, DumpKind.Text, 0),
        (Constants.KeyLastChallengesTypes, DumpKind.Text, 0), (Constants.KeySuperUserSettings, DumpKind.Text, 0),
        (Constants.KeyDiscoveredEnemies, DumpKind.Text, 0), (Constants.KeyDailyGifts, DumpKind.Text, 0),
        (Constants.KeyFillingCurrencyBarFullIn, DumpKind.Text, 0), (Constants.KeyTrophyRoadItems, DumpKind.Text, 0),
        (Constants.KeyGemsFreeAvailabilityNext, DumpKind.Text, 0), (Constants.KeyFarmEntities, DumpKind.Text, 0),
        (Constants.KeyQuckWaveLaunch, DumpKind.Text, 0),
    ];

    /// <summary>
    /// Tells the export which store to read a key from and how to write its value as text.
    /// </summary>
    private enum DumpKind
    {
        /// <summary>
        /// Read from the plain store; the other kinds are read from the protected one.
        /// </summary>
        PlainInt,
        /// <summary>
        /// An absent key is exported with the table's default, so a missing difficulty level
        /// appears as 1.
        /// </summary>
        Int,
        /// <summary>
        /// Stored as an int in which any value but 0 counts as true; the default is an int as well.
        /// </summary>
        Bool,

        // Only a rated player has the key: readers look at its presence, so an absent key stays absent.
        PresentBool,
        /// <summary>
        /// Copied as stored. The Default column is not used for this kind, because an absent text
        /// is read as empty and then left out.
        /// </summary>
        Text,
    }

    /// <summary>
    /// The plain text of the debug settings dump: every key of the catalogue in order as "key^value", joined by "|",
    /// integers in decimal and booleans as "True"/"False"; texts that are absent or blank are left out.
    /// </summary>
    public static string BuildDebugPrefsDump(ISettingsStore plainPrefs, ISettingsStore prefs)
    {
        ArgumentNullException.ThrowIfNull(plainPrefs);
        ArgumentNullException.ThrowIfNull(prefs);
        var pairs = new List<string>(DumpKeys.Length);
        foreach (var (key, kind, defaultValue) in DumpKeys)
        {
            // Numbers are written in the invariant culture, as TryParseNumber reads them, so a
            // dump does not depend on the device's language. The empty string returned for an
            // absent PresentBool key is what makes the check below drop it.
            var value = kind switch
            {
                DumpKind.PlainInt => plainPrefs.GetInt(key, defaultValue).ToString(System.Globalization.CultureInfo.InvariantCulture),
                DumpKind.Int => prefs.GetInt(key, defaultValue).ToString(System.Globalization.CultureInfo.InvariantCulture),
                DumpKind.Bool => (prefs.GetInt(key, defaultValue) != 0).ToString(),
                DumpKind.PresentBool => prefs.HasKey(key) ? (prefs.GetInt(key, 0) != 0).ToString() : string.Empty,
                _ => prefs.GetString(key, string.Empty),
            };
            // Numbers and plain booleans never come out blank, so this drops only texts and the
            // PresentBool key.
            if (!string.IsNullOrWhiteSpace(value))
            {
                pairs.Add(key + "^" + value);
            }
        }

        return string.Join('|', pairs);
    }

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
            // Trimming lets a dump through that gained a line break or spaces when it was pasted
            // or saved. The catch covers malformed Base64 and failed decryption; other exceptions
            // reach the caller.
            plain = cryptor.Decrypt(dumpText.Trim(), passPhrase);
        }
        catch (Exception e) when (e is FormatException or CryptographicException)
        {
            AnalyticsFactory.Instance.ProblemDetected($"Unable to decrypt the debug settings dump: {e.Message}");
            return false;
        }

        // Holds the checked entries until the whole dump has been read. Number has a meaning only
        // for number keys and stays 0 for texts.
        var entries = new List<(string Key, string Text, int Number)>();
        foreach (var entry in plain.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            // The first "^" ends the key, so a value may contain more of them: "a^b^c" gives key
            // "a" and text "b^c".
            var separator = entry.IndexOf('^', StringComparison.Ordinal);
            // Covers both an entry without a separator (index -1) and one with nothing in front of
            // it, such as "^5" (index 0).
            if (separator <= 0)
            {
                AnalyticsFactory.Instance.ProblemDetected("Unable to read the debug settings dump: an entry has no key.");
                return false;
            }

            var key = entry[..separator];
            var text = entry[(separator + 1)..];
            var number = 0;
            // The key is tested first, so texts are never parsed as numbers. A number key with an
            // empty value, as in "key^", rejects the dump, while a text key accepts it as an empty
            // string.
            if (IsNumberKey(key) && !TryParseNumber(text, out number))
            {
                AnalyticsFactory.Instance.ProblemDetected($"Unable to read the debug settings dump: {key} is not a number.");
                return false;
            }

            entries.Add((key, text, number));
        }

        // Only the keys in the dump are written and nothing is deleted, so a key that the export
        // left out keeps its present value. If a key occurs twice, the later entry is written
        // last.
        foreach (var (key, text, number) in entries)
        {
            // This test must come before IsNumberKey, which is also true for these two keys and
            // would send them to the protected store.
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
                // Unknown keys end up here too, so they are stored as texts and not rejected.
                prefs.SetString(key, text);
            }
        }

        // Both stores are saved once after all the writes, because the entries may have touched
        // either of them.
        plainPrefs.Save();
        prefs.Save();
        return true;
    }

    /// <summary>
    /// Used for checking and for writing alike, so a key that was parsed as a number is also stored
    /// as one.
    /// </summary>
    private static bool IsNumberKey(string key) =>
        key is Constants.KeyFirstLaunch or Constants.KeyTermsAccepted || Constants.IntKeys.Contains(key) || Constants.BoolKeys.Contains(key);

    /// <summary>
    /// Accepts both forms the export writes: "True" becomes 1, "False" becomes 0, and "12" stays
    /// 12. Text such as "1.5" or a number beyond the int range returns false.
    /// </summary>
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
