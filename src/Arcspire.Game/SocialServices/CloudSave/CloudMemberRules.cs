/*
 * Decides, key by key, whether a received cloud value is written, skipped or rejected; it changes
 * nothing itself. Flags and counters arrive as plain JSON numbers, while the value of any other
 * key is a string that holds JSON text of its own. Check picks the group by key, parses that inner
 * text where there is one and passes its root to the matching helper.
 */
using System.Globalization;
using System.Text.Json;
using Arcspire.Game.Common;

namespace Arcspire.Game.SocialServices.CloudSave;

/// <summary>
/// Which received cloud members carry data. Only positive amounts and counters are written back (the tables count
/// above its default of 1), flags only when set, lists and maps only when they hold something; anything that does
/// not have its key's form is invalid.
/// </summary>
public static class CloudMemberRules
{
    private static readonly string[] AmountKeys = [Constants.KeyCurrencyCoins, Constants.KeyCurrencyGems, Constants.KeyCurrencyFuel];

    public static CloudMemberCheck Check(string key, JsonElement value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (Constants.BoolKeys.Contains(key))
        {
            // 1 is written and 0 skipped; 2, 1.5 or a JSON true is invalid.
            return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var flag) && flag is 0 or 1
                ? flag == 1 ? CloudMemberCheck.Write : CloudMemberCheck.Skip
                : CloudMemberCheck.Invalid;
        }

        if (Constants.IntKeys.Contains(key))
        {
            if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var number) || number < 0)
            {
                return CloudMemberCheck.Invalid;
            }

            // A tables count of 1 is skipped and 2 is written; for the other counters 1 is already
            // enough.
            var least = key == Constants.KeyTablesCount ? 1 : 0;
            return number > least ? CloudMemberCheck.Write : CloudMemberCheck.Skip;
        }

        if (value.ValueKind != JsonValueKind.String)
        {
            return CloudMemberCheck.Invalid;
        }

        try
        {
            // The string is parsed a second time; text that is not JSON ends in the catch below as
            // invalid.
            using var document = JsonDocument.Parse(value.GetString()!);
            var root = document.RootElement;
            if (AmountKeys.Contains(key))
            {
                return AmountCheck(root);
            }

            // A key that belongs to no other group, even an unknown one, is judged as a list.
            return key == Constants.KeyHighestWave ? HighestWaveCheck(root) : ListCheck(root);
        }
        catch (JsonException)
        {
            return CloudMemberCheck.Invalid;
        }
    }

    private static CloudMemberCheck AmountCheck(JsonElement root)
    {
        // A number too large for a double can parse as infinity, hence the finite check. The upper
        // limit keeps the amount within a float: 1e39 is invalid.
        if (root.ValueKind != JsonValueKind.Number || !root.TryGetDouble(out var amount) || !double.IsFinite(amount) || amount < 0 || amount > float.MaxValue)
        {
            return CloudMemberCheck.Invalid;
        }

        return amount > 0 ? CloudMemberCheck.Write : CloudMemberCheck.Skip;
    }

    private static CloudMemberCheck HighestWaveCheck(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            return CloudMemberCheck.Invalid;
        }

        var entries = 0;
        foreach (var entry in root.EnumerateObject())
        {
            // One bad entry rejects the whole map. Names must be plain digits from 1 up: {"2":15}
            // is written, {"0":5} and {"+2":5} are invalid, and {} is skipped.
            if (!int.TryParse(entry.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var difficulty) || difficulty < 1
                || entry.Value.ValueKind != JsonValueKind.Number || !entry.Value.TryGetInt32(out var wave) || wave < 1)
            {
                return CloudMemberCheck.Invalid;
            }

            entries++;
        }

        return entries > 0 ? CloudMemberCheck.Write : CloudMemberCheck.Skip;
    }

    /// <summary>
    /// Only the outer form is checked, not the elements. An empty array is skipped, but an object
    /// is written even when empty.
    /// </summary>
    private static CloudMemberCheck ListCheck(JsonElement root) => root.ValueKind switch
    {
        JsonValueKind.Array => root.GetArrayLength() > 0 ? CloudMemberCheck.Write : CloudMemberCheck.Skip,
        JsonValueKind.Object => CloudMemberCheck.Write,
        JsonValueKind.Null => CloudMemberCheck.Skip,
        _ => CloudMemberCheck.Invalid,
    };
}
