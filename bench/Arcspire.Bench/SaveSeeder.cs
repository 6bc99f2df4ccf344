using System.Globalization;
using System.Text.Json;
using Arcspire.Engine.Storage;
using Arcspire.Game;
using Arcspire.Game.Common;
using Arcspire.Game.Private;
using Arcspire.Game.Tutorial;
using Arcspire.Game.Upgrades;

namespace Arcspire.Bench;

/// <summary>
/// <c>seed FOLDER TIER</c>: a data folder of a player who has reached <c>TIER</c>: the terms accepted, the first
/// launch and the tutorial done, the tier current and the highest reached, every workshop subcategory unlocked and
/// the workshop raised as a player of that tier has it (a strong tower, orbs, shock waves, mines and recovery
/// packages), so that a battle at that tier shows every weapon in the window. The developer panel, when content
/// switches it on, then accepts any start tier up to it. <c>seed FOLDER TIER frail</c> leaves the tower's
/// regeneration and defences at their first levels, so that what reaches it wears its health down and a recovery
/// package has something to heal.
/// </summary>
public static class SaveSeeder
{
    // Workshop levels of the seeded player; every other upgrade stays at level 1.
    private static readonly Dictionary<UpgradeType, int> Levels = new()
    {
        [UpgradeType.Damage] = 400,
        [UpgradeType.AttackSpeed] = 80,
        [UpgradeType.CriticalChance] = 40,
        [UpgradeType.CriticalFactor] = 40,
        [UpgradeType.Health] = 400,
        [UpgradeType.HealthRegen] = 300,
        [UpgradeType.DefensePercent] = 60,
        [UpgradeType.DefenseAbsolute] = 300,
        [UpgradeType.OrbCount] = 5,
        [UpgradeType.OrbSpeed] = 20,
        [UpgradeType.ShockwaveSize] = 20,
        [UpgradeType.ShockwaveFrequency] = 20,
        [UpgradeType.LandMineChance] = 40,
        [UpgradeType.LandMineDamage] = 40,
        [UpgradeType.LandMineRadius] = 60,
        [UpgradeType.RecoveryAmount] = 20,
        [UpgradeType.MaxRecovery] = 20,
        [UpgradeType.PackageChance] = 40,
    };

    // What a frail tower keeps at level 1: its regeneration and defences, so that the shooters' bullets tell.
    private static readonly UpgradeType[] FrailTypes =
    [
        UpgradeType.HealthRegen, UpgradeType.DefensePercent, UpgradeType.DefenseAbsolute,
    ];

    public static int Run(string folder, int tier, bool frail = false)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(tier, 1);
        BattleCrowd.CreateDataFolder(folder);
        var plain = new JsonFileSettingsStore(folder);
        var key = StoreKey.Load(Path.Combine(SettingsFile.DefaultContentFolder, GameBootstrap.SecretsFileName));
        var prefs = new ProtectedSettingsStore(plain, key);
        prefs.SetInt(Constants.KeyDifficultyLevel, tier);
        prefs.SetInt(Constants.KeyDifficultyLevelMax, tier);
        TutorialController.SaveCompletedSteps(prefs, [.. Enum.GetValues<TutorialStep>().Select(step => (int)step)]);
        var upgrades = SettingsFile.Load<UpgradeSettings>(SettingsFile.DefaultContentFolder, "upgradeSettings");
        prefs.SetString(Constants.KeyUpgradesAttack, Workshop(upgrades.AttackUpgrades, frail));
        prefs.SetString(Constants.KeyUpgradesDefense, Workshop(upgrades.DefenseUpgrades, frail));
        prefs.SetString(Constants.KeyUpgradesUtility, Workshop(upgrades.UtilitiesUpgrades, frail));
        prefs.SetString(Constants.KeyAvailableUpgradeSubCategories, JsonSerializer.Serialize(Enum.GetValues<UpgradeSubCategory>()));
        prefs.Save();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Seeded {folder} at tier {tier}."));
        return 0;
    }

    private static string Workshop(IReadOnlyList<UpgradeDescriptor> descriptors, bool frail)
    {
        var list = new List<Upgrade>();
        foreach (var descriptor in descriptors)
        {
            var level = frail && FrailTypes.Contains(descriptor.Type) ? 1 : Levels.GetValueOrDefault(descriptor.Type, 1);
            list.Add(new Upgrade(descriptor.Type, level));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{descriptor.Type} level {level}: {Calculator.NextUpgradeValue(level, descriptor.Type)}"));
        }

        return JsonSerializer.Serialize(list);
    }
}
