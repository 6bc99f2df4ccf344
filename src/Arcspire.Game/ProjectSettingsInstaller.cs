/*
 * Turns one content folder into a set of loaded settings objects and registers them for dependency
 * injection, in two separate steps. FromContent must come first: it reads the files one after
 * another and returns an installer only if every load succeeds, so a half-filled one never reaches
 * the caller. InstallBindings then touches no files and hands the same loaded instances to the
 * service collection. The property names are part of the content contract, because FromContent
 * passes each one through nameof as the file's name.
 */
using Arcspire.Game.Ads;
using Arcspire.Game.Boosters;
using Arcspire.Game.Cameras;
using Arcspire.Game.Cards;
using Arcspire.Game.Challenges;
using Arcspire.Game.Common;
using Arcspire.Game.Currency;
using Arcspire.Game.Curses;
using Arcspire.Game.Farm;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Interactables.Probes;
using Arcspire.Game.Interactables.Tower;
using Arcspire.Game.Interactables.Weapon;
using Arcspire.Game.Lab;
using Arcspire.Game.Rewards;
using Arcspire.Game.Shop;
using Arcspire.Game.Sound;
using Arcspire.Game.TrophyRoad;
using Arcspire.Game.Tutorial;
using Arcspire.Game.UI;
using Arcspire.Game.Upgrades;
using Arcspire.Game.Upgrades.Ultimates;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;

namespace Arcspire.Game;

/// <summary>
/// The 22 settings objects of the project container, each read from settings/&lt;field name&gt;.json. Loading
/// them all at start-up turns a broken content file into one clear error before any manager runs.
/// </summary>
public sealed class ProjectSettingsInstaller
{
    /// <summary>
    /// Required makes the compiler reject any construction that leaves a property out, and init
    /// stops the reference being replaced afterwards. This one is loaded first, since initializer
    /// members run in written order, so an error in its file hides errors in the later ones.
    /// </summary>
    public required CommonSettings commonSettings { get; init; }

    public required AdsSettings adsSettings { get; init; }

    public required ShopSettings shopSettings { get; init; }

    public required FarmSettings farmSettings { get; init; }

    public required WeaponSettings weaponSettings { get; init; }

    /// <summary>
    /// The file name follows the property, not the type: this loads settings/uiSettings.json
    /// although the type is UISettings. Renaming the property, even only in case, means renaming
    /// the content file too.
    /// </summary>
    public required UISettings uiSettings { get; init; }

    public required CameraSettings cameraSettings { get; init; }

    public required UpgradeSettings upgradeSettings { get; init; }

    public required UltimateSettings ultimateSettings { get; init; }

    public required CardsSettings cardsSettings { get; init; }

    public required LabSettings labSettings { get; init; }

    public required CurrencySettings currencySettings { get; init; }

    public required EnemySettings enemySettings { get; init; }

    public required TutorialSettings tutorialSettings { get; init; }

    public required SoundSettings soundSettings { get; init; }

    public required TowerSettings towerSettings { get; init; }

    public required BoosterSettings boosterSettings { get; init; }

    public required ChallengesSettings challengesSettings { get; init; }

    public required ProbeSettings probeSettings { get; init; }

    public required RewardSettings rewardSettings { get; init; }

    public required CursesSettings cursesSettings { get; init; }

    /// <summary>
    /// Loaded last: if this file is bad, the other 21 have already been read, yet the exception
    /// leaves FromContent and no installer is returned.
    /// </summary>
    public required TrophyRoadSettings trophyRoadSettings { get; init; }

    /// <summary>Binds each settings object as an instance of its own type, unless that type is bound already.</summary>
    public void InstallBindings(IServiceCollection services)
    {
        // Checked before the first registration, so a null collection fails here with a clear
        // error.
        ArgumentNullException.ThrowIfNull(services);
        // The service type is inferred from the property's declared type, so consumers must ask
        // for CommonSettings itself. Declaring the property as a base type or interface would
        // change the key it is found under.
        services.TryAddSingleton(commonSettings);
        // An earlier registration of the same type wins and the instance loaded here goes unused
        // for it. With one type bound beforehand, a call adds 21 entries; a second call on the
        // same collection adds none.
        services.TryAddSingleton(adsSettings);
        services.TryAddSingleton(shopSettings);
        services.TryAddSingleton(farmSettings);
        services.TryAddSingleton(weaponSettings);
        services.TryAddSingleton(uiSettings);
        services.TryAddSingleton(cameraSettings);
        services.TryAddSingleton(upgradeSettings);
        services.TryAddSingleton(ultimateSettings);
        services.TryAddSingleton(cardsSettings);
        services.TryAddSingleton(labSettings);
        // The order of these calls does not matter, because each registers a different type and
        // none resolves another.
        services.TryAddSingleton(currencySettings);
        services.TryAddSingleton(enemySettings);
        services.TryAddSingleton(tutorialSettings);
        services.TryAddSingleton(soundSettings);
        services.TryAddSingleton(towerSettings);
        services.TryAddSingleton(boosterSettings);
        services.TryAddSingleton(challengesSettings);
        services.TryAddSingleton(probeSettings);
        services.TryAddSingleton(rewardSettings);
        services.TryAddSingleton(cursesSettings);
        // A new settings type needs a property, a load in FromContent and a call here. The
        // compiler catches a missing load through required, but a missing call shows only when
        // something resolves the type. The container does not dispose instances handed to it
        // ready-made like these.
        services.TryAddSingleton(trophyRoadSettings);
    }

    /// <summary>Reads all 22 files of <paramref name="contentFolder"/>; throws <see cref="InvalidDataException"/> naming the first bad file and field.</summary>
    public static ProjectSettingsInstaller FromContent(string contentFolder) => new()
    {
        commonSettings = SettingsFile.Load<CommonSettings>(contentFolder, nameof(commonSettings)),
        adsSettings = SettingsFile.Load<AdsSettings>(contentFolder, nameof(adsSettings)),
        shopSettings = SettingsFile.Load<ShopSettings>(contentFolder, nameof(shopSettings)),
        farmSettings = SettingsFile.Load<FarmSettings>(contentFolder, nameof(farmSettings)),
        weaponSettings = SettingsFile.Load<WeaponSettings>(contentFolder, nameof(weaponSettings)),
        uiSettings = SettingsFile.Load<UISettings>(contentFolder, nameof(uiSettings)),
        cameraSettings = SettingsFile.Load<CameraSettings>(contentFolder, nameof(cameraSettings)),
        upgradeSettings = SettingsFile.Load<UpgradeSettings>(contentFolder, nameof(upgradeSettings)),
        ultimateSettings = SettingsFile.Load<UltimateSettings>(contentFolder, nameof(ultimateSettings)),
        cardsSettings = SettingsFile.Load<CardsSettings>(contentFolder, nameof(cardsSettings)),
        labSettings = SettingsFile.Load<LabSettings>(contentFolder, nameof(labSettings)),
        currencySettings = SettingsFile.Load<CurrencySettings>(contentFolder, nameof(currencySettings)),
        enemySettings = SettingsFile.Load<EnemySettings>(contentFolder, nameof(enemySettings)),
        tutorialSettings = SettingsFile.Load<TutorialSettings>(contentFolder, nameof(tutorialSettings)),
        soundSettings = SettingsFile.Load<SoundSettings>(contentFolder, nameof(soundSettings)),
        towerSettings = SettingsFile.Load<TowerSettings>(contentFolder, nameof(towerSettings)),
        boosterSettings = SettingsFile.Load<BoosterSettings>(contentFolder, nameof(boosterSettings)),
        challengesSettings = SettingsFile.Load<ChallengesSettings>(contentFolder, nameof(challengesSettings)),
        probeSettings = SettingsFile.Load<ProbeSettings>(contentFolder, nameof(probeSettings)),
        rewardSettings = SettingsFile.Load<RewardSettings>(contentFolder, nameof(rewardSettings)),
        cursesSettings = SettingsFile.Load<CursesSettings>(contentFolder, nameof(cursesSettings)),
        trophyRoadSettings = SettingsFile.Load<TrophyRoadSettings>(contentFolder, nameof(trophyRoadSettings)),
    };
}
