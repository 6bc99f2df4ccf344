/*
 * Connects the tutorial to a user interface that is already built. Create adds a stretched child
 * to the root canvas, puts a hidden welcome label in it, then gathers from the shell, the probe
 * buttons and the probe HUD the rectangles and objects that the controller refers to. Apart from
 * that child, its label and the controller it builds nothing, so the home tabs, battle menu and
 * attack-priority entries must exist before the call. Tabs and menu entries are found by position,
 * so reordering those lists changes what the tutorial refers to.
 */
using System.Numerics;
using Arcspire.Engine.UI;
using Arcspire.Game.AttackPriority;
using Arcspire.Game.Interactables.Probes;
using Arcspire.Game.UI;
using Arcspire.Game.UI.Screens;

namespace Arcspire.Game.Tutorial;

/// <summary>Builds the tutorial's controller on the root canvas with its welcome text, and hands it the shell's buttons it points at.</summary>
public static class TutorialControllerPrefab
{
    /// <summary>The pointers' canvas: over the home screens, the battle HUD and the notification bars, under every window.</summary>
    public const int CanvasSortOrder = 15;

    public static TutorialController Create(Canvas rootCanvas, UIShell shell, ProbesCameraViewButtonsController probesButtons, ProbeHudController probeHud)
    {
        ArgumentNullException.ThrowIfNull(rootCanvas);
        ArgumentNullException.ThrowIfNull(shell);
        ArgumentNullException.ThrowIfNull(probesButtons);
        ArgumentNullException.ThrowIfNull(probeHud);
        var root = rootCanvas.RectTransform.CreateChild(nameof(TutorialController));
        root.Stretch();
        var welcome = UiFactory.Label(root, "WelcomeMessage", new Vector2(0.5f, 0.35f), Vector2.Zero, new Vector2(900f, 220f), UiTheme.TextLarge);
        welcome.FontStyle = FontStyle.Bold;
        // The label spans 900 by 220 units, so while visible it must let presses through to the
        // controls beneath it.
        welcome.RaycastTarget = false;
        welcome.Overflow = TextOverflow.Wrap;
        welcome.SceneObject.SetActive(false);

        var homeScreens = shell.UIManager.HomeScreensManager;
        // Relies on the toggle buttons standing in the same order as TabOrder: a type third in
        // TabOrder yields Buttons[2]. A type missing from TabOrder gives index -1, and the lookup
        // throws.
        RectTransform Tab(HomeScreenType type) =>
            homeScreens.Toggles.Buttons[UIShellPrefab.TabOrder.ToList().IndexOf(type)].SceneObject.GetComponent<RectTransform>()!;
        var hud = shell.BattleHud;
        var menu = hud.GameMenuButtonsController.Children;
        var attackPriority = hud.AttackPriorityController;
        // Falls back to the first entry when none has the Strongest type, so the list needs at
        // least one child.
        var strongest = attackPriority.Children.FirstOrDefault(c => c.AttackPriorityType == AttackPriorityType.Strongest) ?? attackPriority.Children[0];
        // The initializer runs before AddComponent, so the controller already holds its references
        // when it joins the object.
        return root.SceneObject.AddComponent(new TutorialController
        {
            RootCanvas = rootCanvas,
            HomeScreensManager = homeScreens,
            MetaBattleScreenButton = Tab(HomeScreenType.Battle),
            MetaWorkshopScreenButton = Tab(HomeScreenType.Workshop),
            MetaProbesScreenButton = Tab(HomeScreenType.Probe),
            MetaCardsScreenButton = Tab(HomeScreenType.Cards),
            MetaLaboratoryScreenButton = Tab(HomeScreenType.Laboratory),
            MetaUltimatesScreenButton = Tab(HomeScreenType.Ultimates),
            MetaFarmScreenButton = Tab(HomeScreenType.Farm),
            GameAttackPriorityButton = attackPriority.Button.SceneObject.GetComponent<RectTransform>()!,
            GameAttackPriorityStrongestButton = strongest.Rect,
            GameProbePossessButton = probesButtons.Button.SceneObject.GetComponent<RectTransform>()!,
            GameProbeExitButton = probeHud.Parts.BackButton.SceneObject.GetComponent<RectTransform>()!,
            GameProbeCrosshair = probeHud.Parts.Crosshair.RectTransform,
            GameMainMenuButton = hud.GameMenuButtonsController,
            GameShopButton = menu[1].SceneObject,
            GameCardsButton = menu[2].SceneObject,
            GameLabButton = menu[3].SceneObject,
            GameRestartButton = shell.UIManager.GameScreensManager.EndGameStatisticsWindow.RetryButton.Button,
            AttackPriorityController = attackPriority,
            ProbesCameraViewButtons = probesButtons,
            ProbeHudController = probeHud,
            SoftUpgradesList = hud.UpgradesList,
            WelcomeMessage = welcome,
        });
    }
}
