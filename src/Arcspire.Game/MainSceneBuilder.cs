/*
 * Builds the main scene's objects in dependency order, then its service container, and finally
 * wakes the application. World objects and canvases come first, then the windows and the UI shell
 * that refers to them, then the probe HUD and tutorial that refer to the shell. The resulting
 * components are handed to MainInstaller and PoolsInstaller, which add their bindings on top of
 * the project's services. ApplicationManager's object stays inactive throughout and is switched on
 * only when the container, the eager services and its UI manager are ready. Build returns the
 * container and does not dispose it, so that is left to the caller.
 */
using System.Numerics;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.Ads;
using Arcspire.Game.Animation;
using Arcspire.Game.Boosters;
using Arcspire.Game.Cameras;
using Arcspire.Game.Farm;
using Arcspire.Game.Gifts;
using Arcspire.Game.Interactables;
using Arcspire.Game.Interactables.Probes;
using Arcspire.Game.Interactables.Tower;
using Arcspire.Game.Rewards;
using Arcspire.Game.Shop.RewardedResources;
using Arcspire.Game.TrophyRoad;
using Arcspire.Game.Tutorial;
using Arcspire.Game.UI;
using Microsoft.Extensions.DependencyInjection;

namespace Arcspire.Game;

/// <summary>
/// Builds scene 1, the main scene, as the editor would: the camera rig, the light, the arena, the canvases and the
/// scene components; then builds the scene's container with <see cref="MainInstaller"/> and <see cref="PoolsInstaller"/>
/// (handing them their scene objects) and hands it to the scene, whose components get their services from it once the
/// build is done; <see cref="ApplicationManager"/> is activated last, so it wakes after every other component.
/// </summary>
public static class MainSceneBuilder
{
    public static readonly Color FloorColor = new(0.2f, 0.25f, 0.38f);

    /// <summary>Radius of the arena floor.</summary>
    public const float ArenaRadius = 20f;

    /// <summary>
    /// The floor is 40 across (twice ArenaRadius), which is 20 tiles of this size along the middle.
    /// </summary>
    private const float FloorTileSize = 2f;

    // Beyond the floor and the enemies' spawn circle, so only shots that left the fight reach it.
    private const float BorderMargin = 6f;

    /// <summary>Builds the scene into <paramref name="scene"/>; returns the scene's container.</summary>
    public static ServiceProvider Build(Scene scene, IServiceProvider project, IServiceCollection projectServices)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(project);
        ArgumentNullException.ThrowIfNull(projectServices);

        var rig = CameraRig.Create(scene);
        // The controller goes on the rig's rotation pivot and not on a camera object, and it gets
        // the rig itself to reach the other parts.
        var cameraController = rig.RotationPivot.SceneObject.AddComponent(new CameraController(rig));

        var lightObject = scene.CreateObject("Directional Light");
        lightObject.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.5f, 1f, 0f);
        var mainLight = lightObject.AddComponent(new DirectionalLight());

        var floorAnimator = FloorPrefabs.Create(scene, ArenaRadius, FloorTileSize, FloorColor);
        // 20 + 6 puts the border at radius 26. Changing ArenaRadius moves the floor and the border
        // together.
        DeathBorder.Create(scene, ArenaRadius + BorderMargin);
        scene.CreateObject(nameof(SkyboxAnimator)).AddComponent(new SkyboxAnimator());
        var battleAnimator = scene.CreateObject(nameof(BattleAnimator)).AddComponent(new BattleAnimator());
        // The emitter does not play when enabled. BattleAnimator holds the reference, so the burst
        // waits until it is started through that.
        battleAnimator.TowerSpawnParticles = battleAnimator.SceneObject.AddComponent(new ParticleEmitter
        {
            BurstCount = 60,
            Lifetime = 0.8f,
            Speed = 9f,
            SpeedRandomness = 0.5f,
            SpreadAngle = 90f,
            Radius = 1f,
            StartSize = 0.35f,
            EndSize = 0.05f,
            StartColor = new Color(1f, 0.95f, 0.8f),
            EndColor = new Color(1f, 0.6f, 0.2f, 0f),
            Duration = 0.1f,
            PlayOnEnable = false,
        });
        // A turn of -90 degrees about X maps the local +Z axis onto world up: (0, 0, 1) becomes
        // (0, 1, 0). The emitter is on the same object and turns with it.
        battleAnimator.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);

        var rootCanvas = Canvas.Create(scene, "RootCanvas");
        // The sort orders have to stay consistent with canvases made elsewhere: this one uses 10,
        // while the laboratory windows use 30.
        var notificationsCanvas = Canvas.Create(scene, "NotificationsCanvas", sortOrder: 10);
        var tutorialCanvas = Canvas.Create(scene, "TutorialCanvas", sortOrder: TutorialControllerPrefab.CanvasSortOrder);

        var probesBoundingBox = scene.CreateObject("ProbesBoundingBox").AddComponent(new BoxCollider { Size = new Vector3(6f, 3f, 6f), IsTrigger = true });
        // With a height of 3 centred at 3, the box spans 1.5 to 4.5 vertically and 3 to each side
        // of the arena's centre.
        probesBoundingBox.Transform.Position = new Vector3(0f, 3f, 0f);
        var smartMissilesBoundingBox = scene.CreateObject("SmartMissilesBoundingBox").AddComponent(new BoxCollider { Size = new Vector3(40f, 12f, 40f), IsTrigger = true });
        // Spans 1 to 13 vertically. The 40 by 40 base reaches 20 from the centre, the same as
        // ArenaRadius, but it is written as a literal and does not follow that constant.
        smartMissilesBoundingBox.Transform.Position = new Vector3(0f, 7f, 0f);
        var flowerbeds = scene.CreateObject("Flowerbeds");
        flowerbeds.AddComponent(new FarmPointer());
        var flowerbedsPath = scene.CreateObject("FlowerbedsPath");
        // A quarter circle from -45 to 45 degrees. Its radius of 9 keeps it well inside the arena
        // floor of 20.
        flowerbedsPath.AddComponent(new FarmPath { Radius = 9f, StartAngle = -45f, EndAngle = 45f });
        var farmTexts = scene.CreateObject("FarmTexts").AddComponent(new LocalizedTexts());
        var farmPurchaseWindow = FarmWindowsPrefab.PurchaseWindow(scene, farmTexts);
        var farmUpgradeWindow = FarmWindowsPrefab.UpgradeWindow(scene, farmTexts);
        var farmSellWindow = FarmWindowsPrefab.SellWindow(scene, farmTexts);

        var applicationObject = scene.CreateObject(nameof(ApplicationManager));
        // Must come before AddComponent. On an active object the manager could wake now, with
        // neither the container nor its uiManager available.
        applicationObject.SetActive(false);
        var applicationManager = applicationObject.AddComponent(new ApplicationManager());

        var probeTexts = scene.CreateObject("ProbeTexts").AddComponent(new LocalizedTexts());
        var probesMoveInButtons = ProbeButtonsPrefab.Create(rootCanvas.RectTransform.CreateChild(nameof(ProbesCameraViewButtonsController)), probeTexts);
        var rewardSelectWindow = RewardSelectWindowPrefab.Create(scene, probeTexts);
        var superUserPanel = SuperUserPanelPrefab.Create(scene, probeTexts, out var superUserOpenCanvas);
        // The shell takes the probe buttons and the canvases of the windows built above, so those
        // must exist first. The two settings come from the project provider because the scene's
        // container has not been built yet. A new window with its own canvas belongs in this list
        // if the shell is to know about it.
        var shell = UIShellPrefab.Create(scene, project.GetRequiredService<UISettings>().PauseSprite, project.GetRequiredService<TrophyRoadSettings>(), probesMoveInButtons, [rootCanvas, notificationsCanvas, tutorialCanvas, rewardSelectWindow.Canvas, superUserPanel.Parts.Canvas, superUserOpenCanvas, farmPurchaseWindow.Canvas, farmUpgradeWindow.Canvas, farmSellWindow.Canvas]);
        scene.CreateObject(nameof(BackKeyHandler)).AddComponent(new BackKeyHandler { UIManager = shell.UIManager });

        // Comes after the shell because the HUD is placed with the help of the shell's
        // ProbeCanvas. The null-forgiving mark only silences the compiler; the canvas object is
        // expected to have a RectTransform.
        var probeHud = ProbeHudPrefab.Create(
            rootCanvas.RectTransform.CreateChild(nameof(ProbeHudController)).SceneObject,
            shell.UIManager.GameScreensManager.ProbeCanvas.GetComponent<RectTransform>()!,
            cameraController.ProbeCamera.Transform,
            probeTexts);

        var mainInstaller = new MainInstaller
        {
            rootCanvas = rootCanvas,
            applicationManager = applicationManager,
            cameraController = cameraController,
            resurrectionWindowController = shell.ResurrectionWindow,
            tutorialController = TutorialControllerPrefab.Create(rootCanvas, shell, probesMoveInButtons, probeHud),
            probeHudController = probeHud,
            probesMoveInButtons = probesMoveInButtons,
            uiManager = shell.UIManager,
            floorAnimator = floorAnimator,
            battleAnimator = battleAnimator,
            bannerController = Add<BannerController>(rootCanvas),
            superUserPanel = superUserPanel,
            giftCashWindowController = shell.GiftCashWindow,
            giftIncomeWindowController = shell.GiftIncomeWindow,
            giftUpgradesWindowController = shell.GiftUpgradesWindow,
            giftWeaponWindowController = shell.GiftWeaponWindow,
            boosterCashWindowController = shell.BoosterCashWindow,
            boosterIncomeWindowController = shell.BoosterIncomeWindow,
            boosterWeaponWindowController = shell.BoosterWeaponWindow,
            rewardSelectWindow = rewardSelectWindow,
            softUpgradesList = shell.BattleHud.UpgradesList,
            towerSelectionController = shell.TowerSelection,
            rewardedResourcesController = shell.RewardedResources,
            homeCurrencyBar = shell.HomeCurrencyBar,
            gameCurrencyBar = shell.GameCurrencyBar,
            flowerbedsContainer = flowerbeds.Transform,
            flowerbedsPath = flowerbedsPath.Transform,
            farmAnimator = flowerbeds.AddComponent(new FarmAnimator()),
            farmPurchaseWindow = farmPurchaseWindow,
            farmUpgradeWindow = farmUpgradeWindow,
            farmSellWindow = farmSellWindow,
            probesBoundingBox = probesBoundingBox,
            mainLight = mainLight,
        };
        var poolsInstaller = new PoolsInstaller
        {
            scene = scene,
            rootCanvas = rootCanvas,
            notificationsCanvas = notificationsCanvas,
            tutorialCanvas = tutorialCanvas,
            cameraController = cameraController,
            smartMissilesBoundingBox = smartMissilesBoundingBox,
            probesBoundingBox = probesBoundingBox,
        };

        // Project services are added before the installers run, so if an installer registers the
        // same type again, its registration wins for single requests.
        var services = new ServiceCollection();
        foreach (var descriptor in projectServices)
        {
            // Project services come in as instances, so the scene container never owns (or disposes) them.
            if (descriptor.IsKeyedService)
            {
                services.AddKeyedSingleton(descriptor.ServiceType, descriptor.ServiceKey, project.GetRequiredKeyedService(descriptor.ServiceType, descriptor.ServiceKey));
            }
            else
            {
                // Resolving here creates any project service that was still waiting for its first
                // use. The lookup is by service type, so it yields the type's last registration.
                services.AddSingleton(descriptor.ServiceType, project.GetRequiredService(descriptor.ServiceType));
            }
        }

        mainInstaller.InstallBindings(services);
        poolsInstaller.InstallBindings(services);
        var container = services.BuildServiceProvider();
        // The order from here on is fixed: the scene gets the container, the eager services are
        // created, ApplicationManager gets its UI manager, and only then is its object activated.
        scene.Services = container;
        MainInstaller.CreateEagerServices(container);
        // Assigned directly because MainInstaller does not register UIManager as a service. It has
        // to be set before the activation on the next line.
        applicationManager.uiManager = mainInstaller.uiManager;
        applicationObject.SetActive(true);
        return container;
    }

    /// <summary>
    /// Creates a child of the canvas named after the component type and attaches a
    /// default-constructed T. It suits components that need no references at creation; others are
    /// built by their prefab classes.
    /// </summary>
    private static T Add<T>(Canvas canvas)
        where T : Component, new() =>
        canvas.RectTransform.CreateChild(typeof(T).Name).SceneObject.AddComponent(new T());
}
