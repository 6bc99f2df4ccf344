using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.Boosters;
using Arcspire.Game.Challenges;
using Arcspire.Game.DailyGifts;
using Arcspire.Game.Gifts;
using Arcspire.Game.Interactables.Probes;
using Arcspire.Game.Interactables.Tower;
using Arcspire.Game.Rating;
using Arcspire.Game.Settings;
using Arcspire.Game.Shop;
using Arcspire.Game.SocialServices.Authentication;
using Arcspire.Game.SocialServices.Leaderboards;
using Arcspire.Game.TrophyRoad;
using Arcspire.Game.UI.Buttons;
using Arcspire.Game.UI.Guide;
using Arcspire.Game.UI.Hud;
using Arcspire.Game.UI.Notification;
using Arcspire.Game.UI.Popups;
using Arcspire.Game.UI.Screens;

namespace Arcspire.Game.UI;

/// <summary>
/// Builds the interface shell as the editor would: the eight home screens (the battle screen with its start button,
/// the workshop and the cards, the later tabs empty), the common canvas with the header, info button, tab bar, mask bar and sign-in widget,
/// the battle HUD root, and the shell's windows, each on a canvas of its own.
/// </summary>
public static class UIShellPrefab
{
    public const int HomeScreensSortOrder = 1;
    public const int GameScreenSortOrder = 2;
    public const int CommonSortOrder = 5;
    public const int HomeCurrencyBarSortOrder = 6;
    public const float GameCurrencyBarTop = 24f;

    /// <summary>Top of the challenges button on the battle tab, under the sign-in widget.</summary>
    public const float ChallengesOpenTop = 500f;

    /// <summary>Top of the daily-gift button on the battle tab, under the challenges button.</summary>
    public const float DailyGiftsOpenTop = ChallengesOpenTop + 230f;

    /// <summary>
    /// Top of the right-hand column's next free place on the battle tab, under the free gems button: the place kept
    /// for the trophy road's open button.
    /// </summary>
    public const float TrophyRoadOpenTop = ChallengesOpenTop;

    /// <summary>Top of the battle tab's title, between the side buttons.</summary>
    public const float BattleHeaderTop = 560f;

    /// <summary>Top of the free gems button on the battle tab, under the currency bar.</summary>
    public const float GemsFreeTop = 260f;

    /// <summary>Right edge of the quick-shop buttons on the battle tab: left of the free gems button and its caption.</summary>
    public const float QuickShopRight = 40f + GemsFreeButtonPrefab.Size + 65f;

    /// <summary>Top of the challenges button on the battle HUD, under the wave panel.</summary>
    public const float HudChallengesOpenTop = 330f;

    private const float TabBarHeight = 150f;

    /// <summary>Top-left corner of the booster buttons' row on the battle HUD, right of the challenges button.</summary>
    public static readonly Vector2 HudBoostersPosition = new(215f, HudChallengesOpenTop + 10f);

    /// <summary>The tabs in their fixed order; the first is the battle tab.</summary>
    public static readonly IReadOnlyList<HomeScreenType> TabOrder =
    [
        HomeScreenType.Battle, HomeScreenType.Workshop, HomeScreenType.Cards, HomeScreenType.Laboratory,
        HomeScreenType.Ultimates, HomeScreenType.Shop, HomeScreenType.Probe, HomeScreenType.Farm,
    ];

    /// <summary>
    /// Builds the shell; <paramref name="sceneCanvases"/> are the scene's other overlay canvases, scaled with the
    /// shell's. The battle HUD's panels go on its tower layer; <paramref name="probesButton"/> rides on the upgrades panel.
    /// </summary>
    public static UIShell Create(Scene scene, string pauseSprite, TrophyRoadSettings trophyRoadSettings, ProbesCameraViewButtonsController? probesButton, IReadOnlyList<Canvas> sceneCanvases)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(sceneCanvases);
        var canvases = new List<Canvas>(sceneCanvases);
        var texts = scene.CreateObject("ShellTexts").AddComponent(new LocalizedTexts());
        var homeCurrencyBar = CurrencyBarPrefabs.CreateHomeBar(scene, HomeCurrencyBarSortOrder);
        canvases.Add(homeCurrencyBar.Canvas);
        var screens = new List<HomeScreen>();
        WorkshopScreen? workshop = null;
        LaboratoryScreen? laboratory = null;
        ShopScreen? shop = null;
        FarmScreen? farm = null;
        ButtonText? startButton = null;
        SignInController? signIn = null;
        TowerSelectionController? towerSelection = null;
        Button? signInLeaderboardButton = null;
        foreach (var type in TabOrder)
        {
            var canvas = Canvas.Create(scene, type + "Screen", sortOrder: HomeScreensSortOrder);
            canvases.Add(canvas);
            if (type == HomeScreenType.Battle)
            {
                startButton = ButtonPrefabs.CreateText(canvas.RectTransform, "ToBattle", new Vector2(0.5f, 1f), new Vector2(0f, -(TabBarHeight + 150f)), new Vector2(560f, 170f), string.Empty, UiTheme.ButtonGreen);
                ShellWidgets.Localize(texts, startButton, "BattleScreen/Start");
                signIn = SignInPrefab.Create(canvas.RectTransform, texts, out signInLeaderboardButton);
                var challenges = ChallengesWindowPrefab.Create(scene, texts, canvas.RectTransform, new Vector2(0f, 0f), new Vector2(40f, ChallengesOpenTop), "HomeChallengesWindow");
                towerSelection = TowerSelectionPrefab.Create(canvas.RectTransform, texts, TabBarHeight + 150f + 170f);
                var dailyGifts = DailyGiftsWindowPrefab.Create(scene, texts, canvas.RectTransform, new Vector2(0f, 0f), new Vector2(40f, DailyGiftsOpenTop));
                canvases.Add(dailyGifts.Canvas);
                var gemsFree = GemsFreeButtonPrefab.Create(canvas.RectTransform, texts, new Vector2(1f, 0f), new Vector2(-40f, GemsFreeTop));
                var trophyRoad = TrophyRoadWindowPrefab.Create(scene, texts, trophyRoadSettings, canvas.RectTransform, new Vector2(1f, 0f), new Vector2(-40f, TrophyRoadOpenTop));
                canvases.Add(trophyRoad.Canvas);
                var battleHeader = ShellWidgets.Caption(texts, canvas.RectTransform, "Header", new Vector2(0.5f, 0f), new Vector2(0f, BattleHeaderTop), new Vector2(560f, 70f), "BattleScreen/Header", UiTheme.TextLarge);
                battleHeader.FontStyle = FontStyle.Bold;
                QuickShopButtonsPrefab.Create(canvas.RectTransform, texts, new Vector2(1f, 0f), new Vector2(-QuickShopRight, GemsFreeTop));
                screens.Add(canvas.SceneObject.AddComponent(new BattleScreen
                {
                    Canvas = canvas,
                    ToBattleButton = startButton.RootRect,
                    ChallengesWindow = challenges,
                    DailyGiftsWindow = dailyGifts,
                    HeaderText = battleHeader,
                    GemsFreeButton = gemsFree,
                    TowerSelection = towerSelection,
                    TrophyRoadWindow = trophyRoad,
                }));
            }
            else if (type == HomeScreenType.Laboratory)
            {
                laboratory = LaboratoryScreenPrefab.Create(scene, canvas, texts);
                screens.Add(laboratory);
            }
            else if (type == HomeScreenType.Ultimates)
            {
                screens.Add(UltimateScreenPrefab.Create(scene, canvas, texts));
            }
            else if (type == HomeScreenType.Workshop)
            {
                workshop = WorkshopScreenPrefab.Create(canvas, texts);
                screens.Add(workshop);
            }
            else if (type == HomeScreenType.Cards)
            {
                screens.Add(CardsScreenPrefab.Create(canvas, texts));
            }
            else if (type == HomeScreenType.Shop)
            {
                shop = ShopScreenPrefab.Create(canvas, texts);
                screens.Add(shop);
            }
            else if (type == HomeScreenType.Probe)
            {
                var probeScreen = ProbeScreenPrefab.Create(scene, canvas, texts);
                canvases.Add(probeScreen.ProbeSelectWindow.Canvas);
                canvases.Add(probeScreen.ProbeDisassembleWindow.Canvas);
                screens.Add(probeScreen);
            }
            else if (type == HomeScreenType.Farm)
            {
                farm = FarmScreenPrefab.Create(canvas, texts);
                screens.Add(farm);
            }
            else
            {
                screens.Add(canvas.SceneObject.AddComponent(new EmptyHomeScreen { Type = type, Canvas = canvas }));
            }
        }

        var common = Canvas.Create(scene, "HomeCommon", sortOrder: CommonSortOrder);
        canvases.Add(common);
        var commonRoot = common.RectTransform;
        var header = UiFactory.Element(commonRoot, "Header", new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(900f, 120f));
        UiFactory.AddPanel(header, UiTheme.Panel);
        var headerText = UiFactory.Label(header, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760f, 100f), UiTheme.TextLarge);
        headerText.FontStyle = FontStyle.Bold;
        var infoButton = ShellWidgets.IconButton(header, "Info", new Vector2(1f, 0.5f), new Vector2(-16f, 0f), 90f, "info");
        var guide = GuideWindowPrefab.Create(scene, texts, header, new Vector2(1f, 0.5f), new Vector2(-122f, 0f), 90f);
        canvases.Add(guide.Canvas);

        var tabs = ButtonPrefabs.CreateToggleGroup(commonRoot, "Tabs", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(1000f, TabBarHeight), [.. TabOrder.Select(_ => string.Empty)], rows: 2, inactiveAlpha: 0.7f);
        BottomBar(tabs.SceneObject.GetComponent<RectTransform>()!);
        for (var i = 0; i < TabOrder.Count; i++)
        {
            var label = (Label)tabs.Buttons[i].FadedGraphics[0];
            texts.Add(label, $"HomeScreens/{TabOrder[i]}/Header");
        }

        workshop!.Notification = NotificationPrefab.Create(tabs.Buttons[screens.IndexOf(workshop)].SceneObject.GetComponent<RectTransform>()!);
        laboratory!.HomeMenuNotification = NotificationPrefab.Create(tabs.Buttons[screens.IndexOf(laboratory)].SceneObject.GetComponent<RectTransform>()!);
        canvases.Add(ShopCommercialsWindowPrefab.Create(scene, shop!, BackKeyHandler.WindowSortOrder).Canvas);
        shop!.Notification = NotificationPrefab.Create(tabs.Buttons[screens.IndexOf(shop)].SceneObject.GetComponent<RectTransform>()!);
        farm!.Notification = NotificationPrefab.Create(tabs.Buttons[screens.IndexOf(farm)].SceneObject.GetComponent<RectTransform>()!);

        var maskRect = commonRoot.CreateChild(nameof(MenuButtonsMaskBar));
        BottomBar(maskRect);
        UiFactory.AddPanel(maskRect, UiTheme.BarBack with { A = 1f });
        var maskClose = ButtonPrefabs.CreateText(maskRect, "Close", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(560f, 120f), string.Empty, UiTheme.ButtonGreen);
        ShellWidgets.Localize(texts, maskClose, "HomeScreens/ReturnToBattle");
        var maskBar = maskRect.SceneObject.AddComponent(new MenuButtonsMaskBar { CloseButton = maskClose });


        var homeScreensManager = common.SceneObject.AddComponent(new HomeScreensManager
        {
            HomeCurrencyBar = homeCurrencyBar,
            Toggles = tabs,
            HomeScreens = screens,
            ScreenInfoButton = infoButton,
            CommonCanvas = common,
            ScreenHeaderText = headerText,
        });

        var hud = Canvas.Create(scene, nameof(GameScreenManager), sortOrder: GameScreenSortOrder);
        canvases.Add(hud);
        var group = hud.SceneObject.AddComponent(new CanvasGroup());
        var towerLayer = UiFactory.Stretched(hud.RectTransform, "TowerCanvas");
        var probeLayer = UiFactory.Stretched(hud.RectTransform, "ProbeCanvas");
        var gameCurrencyBar = CurrencyBarPrefabs.CreateGameBar(towerLayer, GameCurrencyBarTop);
        var battleHud = BattleHudPrefab.Create(towerLayer, pauseSprite, probesButton);
        var hudChallenges = ChallengesWindowPrefab.Create(scene, texts, battleHud.Root, new Vector2(0f, 0f), new Vector2(30f, HudChallengesOpenTop), "HudChallengesWindow");
        var boosters = BoosterWindowsPrefab.Create(scene, texts, battleHud.Root, HudBoostersPosition);
        var gifts = GiftWindowsPrefab.Create(scene, texts, boosters.Income.ButtonOpen, boosters.Weapon.ButtonOpen);
        canvases.AddRange([boosters.Cash.Canvas, boosters.Income.Canvas, boosters.Weapon.Canvas, gifts.Cash.Canvas, gifts.Income.Canvas, gifts.Upgrades.Canvas, gifts.Weapon.Canvas]);
        var menu = battleHud.GameMenuButtonsController.Children;
        var exitButton = menu[0].Button;
        var shopButton = menu[1].Button;
        var cardsButton = menu[2].Button;
        var labButton = menu[3].Button;
        laboratory.GameMenuNotification = NotificationPrefab.Create(menu[3].Rect, 30f);

        var battleInfo = BattleInfoWindowPrefab.Create(scene, texts);
        var resurrection = ResurrectionWindowPrefab.Create(scene, texts);
        var endGame = EndGameStatisticsWindowPrefab.Create(scene, texts, out var endGameLeaderboardButton);
        var exit = ExitBattlePopupPrefab.Create(scene, texts, exitButton);
        var leaderboard = LeaderboardWindowPrefab.Create(scene, texts, [signInLeaderboardButton!, endGameLeaderboardButton]);
        var info = InfoWindowPrefab.Create(scene);
        canvases.AddRange([battleInfo.Canvas, resurrection.Canvas, endGame.Canvas, exit.Canvas, leaderboard.Canvas, info.Canvas]);
        var settingsButton = ShellWidgets.IconButton(header, "Settings", new Vector2(0f, 0.5f), new Vector2(16f, 0f), 90f, "gear");
        var settings = SettingsWindowPrefab.Create(scene, texts, settingsButton, null);
        canvases.AddRange([settings.Canvas, settings.LanguageSelectWindowController.Canvas]);
        canvases.Add(RateUsWindowPrefab.Create(scene, texts).Canvas);

        var gameScreenManager = hud.SceneObject.AddComponent(new GameScreenManager
        {
            RootCanvas = hud,
            TowerCanvas = towerLayer.SceneObject,
            ProbeCanvas = probeLayer.SceneObject,
            RootCanvasGroup = group,
            PanelsRoot = battleHud.Root.SceneObject,
            UpgradesList = battleHud.UpgradesList,
            GameCurrencyBar = gameCurrencyBar,
            PlayerStatisticsPanel = battleHud.PlayerStatisticsPanel,
            EnemyStatisticsPanel = battleHud.EnemyStatisticsPanel,
            TimeControlPanel = battleHud.TimeControlPanel,
            AttackPriorityController = battleHud.AttackPriorityController,
            GameMenuButtonsController = battleHud.GameMenuButtonsController,
            EndGameStatisticsWindow = endGame,
            ResurrectionWindowController = resurrection,
            ExitBattlePopupController = exit,
            ChallengesWindowController = hudChallenges,
        });

        var uiManager = common.SceneObject.AddComponent(new UIManager
        {
            RootCanvasScalers = canvases,
            StartBattleButton = startButton!,
            GameScreensManager = gameScreenManager,
            HomeScreensManager = homeScreensManager,
            MenuButtonsMaskBar = maskBar,
            BattleInfoWindowController = battleInfo,
            ForceShowShopButton = shopButton,
            ForceShowCardsButton = cardsButton,
            ForceShowLabButton = labButton,
        });

        return new UIShell(canvases, texts, uiManager, battleHud, signIn!, leaderboard, info)
        {
            SettingsWindow = settings,
            TowerSelection = towerSelection!,
            RewardedResources = shop.RewardedResources,
            BoosterCashWindow = boosters.Cash,
            BoosterIncomeWindow = boosters.Income,
            BoosterWeaponWindow = boosters.Weapon,
            GiftCashWindow = gifts.Cash,
            GiftIncomeWindow = gifts.Income,
            GiftUpgradesWindow = gifts.Upgrades,
            GiftWeaponWindow = gifts.Weapon,
        };
    }

    // Along the bottom edge, across the whole width.
    private static void BottomBar(RectTransform rect)
    {
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(0f, -10f);
        rect.SizeDelta = new Vector2(-20f, TabBarHeight);
    }
}
