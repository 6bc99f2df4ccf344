using Arcspire.Engine.Localisation;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;
using Arcspire.Game.Challenges;
using Arcspire.Game.DailyGifts;
using Arcspire.Game.Extensions;
using Arcspire.Game.Farm;
using Arcspire.Game.Gifts;
using Arcspire.Game.Interactables.Tower;
using Arcspire.Game.TrophyRoad;
using Arcspire.Game.Tutorial;

namespace Arcspire.Game.UI.Screens;

/// <summary>
/// The battle tab, the screen the game opens on: the farm previewed behind the menu, the tower carousel, the
/// challenges and daily-gift windows with their open buttons, and the button that starts a battle (wired by the
/// shell); that button's label length changes with the language, so its layout is rebuilt then.
/// </summary>
public sealed class BattleScreen : HomeScreen
{
    private readonly Action<string> _onLanguageChanged;
    private Localization? _localization;
    private FarmManager? _farmManager;
    private IDisposable? _farmPreview;
    private TutorialController? _tutorial;

    public BattleScreen()
    {
        _onLanguageChanged = OnLanguageChanged;
    }

    public required Canvas Canvas { get; init; }

    /// <summary>The rectangle of the start-battle button.</summary>
    public required RectTransform ToBattleButton { get; init; }

    /// <summary>The home copy of the challenges window.</summary>
    public required ChallengesWindowController ChallengesWindow { get; init; }

    public required DailyGiftsWindow DailyGiftsWindow { get; init; }

    /// <summary>The title over the tab, faded in at every open.</summary>
    public required Label HeaderText { get; init; }

    public float HeaderFadeInTime { get; init; } = 0.6f;

    /// <summary>The free gems button beside the currency bar.</summary>
    public required GemsFreeButtonController GemsFreeButton { get; init; }

    /// <summary>The tower carousel, opened and closed with the tab.</summary>
    public TowerSelectionController? TowerSelection { get; init; }

    /// <summary>The trophy road popup with its open button.</summary>
    public TrophyRoadWindow? TrophyRoadWindow { get; init; }

    public void Inject(Localization localization, FarmManager? farmManager = null, TutorialController? tutorialController = null)
    {
        ArgumentNullException.ThrowIfNull(localization);
        _localization = localization;
        _farmManager = farmManager;
        _tutorial = tutorialController;
    }

    public override void Init(int tabIndex)
    {
        Localization.LanguageChanged -= _onLanguageChanged;
        Localization.LanguageChanged += _onLanguageChanged;
        _farmPreview?.Dispose();
        _farmPreview = _farmManager?.PreviewFarm();
        TowerSelection?.Init();
        ChallengesWindow.Init();
        DailyGiftsWindow.Init();
        TrophyRoadWindow?.Init();
        GemsFreeButton.Init();
        HeaderText.SetTransparent();
        HeaderText.SetOpaque(HeaderFadeInTime);
        Canvas.Enabled = true;
        PointAtStartButton();
    }

    public override void Dispose()
    {
        if (_localization is not null)
        {
            _localization.LanguageChanged -= _onLanguageChanged;
        }

        Canvas.Enabled = false;
        HeaderText.World.Tweens().KillTweensOf(HeaderText);
        TowerSelection?.Dispose();
        ChallengesWindow.Dispose();
        DailyGiftsWindow.Dispose();
        TrophyRoadWindow?.Dispose();
        GemsFreeButton.Dispose();
        _farmPreview?.Dispose();
        _farmPreview = null;
    }

    public override bool IsActive() => Canvas.Enabled;

    // The battle tab has no info popup.
    public override void ShowScreenInfo(Action onDispose)
    {
    }

    public override HomeScreenType GetScreenType() => HomeScreenType.Battle;

    // A reload destroys the screen while it may be shown: the language table outlives the scene.
    protected override void OnDestroy()
    {
        if (_localization is not null)
        {
            _localization.LanguageChanged -= _onLanguageChanged;
        }

        _farmPreview?.Dispose();
        _farmPreview = null;
    }

    // Once the workshop or the cards were first visited, the way back leads to the next battle.
    private void PointAtStartButton()
    {
        if (_tutorial is not { } tutorial
            || tutorial.IsStepCompleted(TutorialStep.BattleScreenBeginBattle)
            || !(tutorial.IsStepCompleted(TutorialStep.WorkshopScreenUpgradeDamage) || tutorial.IsStepCompleted(TutorialStep.CardsScreenPutToDeck)))
        {
            return;
        }

        tutorial.CompleteStep(TutorialStep.BattleScreenBeginBattle);
        tutorial.SpawnTutorialHand(HandPosition.Up, TooltipAlign.Center, ToBattleButton, tutorial.Text(TutorialStep.BattleScreenBeginBattle), false, null);
    }

    private void OnLanguageChanged(string language) => LayoutRebuilder.ForceRebuild(ToBattleButton);

    private Localization Localization => _localization ?? throw new InvalidOperationException("BattleScreen was not injected.");
}
