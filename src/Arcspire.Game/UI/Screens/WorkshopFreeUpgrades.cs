using System.Text.Json;
using Arcspire.Engine.Storage;
using Arcspire.Game.Analytics;
using Arcspire.Game.Common;
using Arcspire.Game.Upgrades;

namespace Arcspire.Game.UI.Screens;

/// <summary>
/// How many more workshop upgrades of each category may still be taken for free until the next battle ends, saved
/// under "wfu" so that a restart does not hand out new ones.
/// </summary>
public sealed class WorkshopFreeUpgrades
{
    /// <summary>Free upgrades per category and battle cycle.</summary>
    public const int FreeUpgradesMax = 2;

    private static readonly UpgradeCategory[] Categories = [UpgradeCategory.Attack, UpgradeCategory.Defense, UpgradeCategory.Utils];

    private readonly ProtectedSettingsStore _prefs;
    private readonly Dictionary<UpgradeCategory, int> _left = [];

    public WorkshopFreeUpgrades(ProtectedSettingsStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        _prefs = prefs;
        Load();
    }

    /// <summary>The free upgrades left in <paramref name="category"/>.</summary>
    public int Left(UpgradeCategory category) => _left.TryGetValue(category, out var left) ? left : 0;

    /// <summary>One free upgrade of <paramref name="category"/> was taken.</summary>
    public void Spend(UpgradeCategory category)
    {
        _left[category] = Math.Max(0, Left(category) - 1);
        Save();
    }

    /// <summary>A battle ended: every category gets its free upgrades back.</summary>
    public void Reset()
    {
        foreach (var category in Categories)
        {
            _left[category] = FreeUpgradesMax;
        }

        Save();
    }

    private void Load()
    {
        foreach (var category in Categories)
        {
            _left[category] = FreeUpgradesMax;
        }

        if (!_prefs.HasKey(Constants.KeyWorkshopFreeUpgrades))
        {
            return;
        }

        try
        {
            var stored = JsonSerializer.Deserialize<Dictionary<UpgradeCategory, int>>(_prefs.GetString(Constants.KeyWorkshopFreeUpgrades));
            foreach (var category in Categories)
            {
                if (stored is not null && stored.TryGetValue(category, out var left))
                {
                    _left[category] = Math.Clamp(left, 0, FreeUpgradesMax);
                }
            }
        }
        catch (JsonException e)
        {
            AnalyticsFactory.Instance.ProblemDetected($"Unable to read saved workshop free upgrades: {e.Message}");
        }
    }

    private void Save()
    {
        _prefs.SetString(Constants.KeyWorkshopFreeUpgrades, JsonSerializer.Serialize(_left));
        _prefs.Save();
    }
}
