/*
 * Runs the laboratory tab by spawning its tiles from pools in Init and handing them back in
 * Dispose; Refresh does one after the other. Tiles and windows raise requests, whose handlers move
 * currency through CurrencyManager, tell LabManager what changed and, for starting, cancelling and
 * unlocking, call Refresh. The subscription to the count of completed researches lasts from
 * OnEnable to OnDisable, so it also works while the tab is closed, when it lights the badges
 * instead of rebuilding. Inject must come before Init.
 */
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Signals;
using Arcspire.Engine.UI;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Currency;
using Arcspire.Game.Extensions;
using Arcspire.Game.Lab;
using Arcspire.Game.Tutorial;
using R3;

namespace Arcspire.Game.UI.Screens;

/// <summary>
/// The Laboratory tab: a slot per owned table (its running research or a free placeholder), the button that buys
/// another table, and a column per research category. It pays and refunds, hands each action to the laboratory and
/// then rebuilds itself; completed researches are announced in one popup when it opens or while it is open.
/// </summary>
public sealed class LaboratoryScreen : HomeScreen
{
    /// <summary>
    /// The three lists and the unlock button record what Init spawned, which is exactly what
    /// Dispose has to give back to the pools.
    /// </summary>
    private readonly List<LabTableItem> _spawnedLabTableItems = [];
    private readonly List<LabTableEmptyItem> _spawnedLabTableEmptyItems = [];
    private readonly List<ResearchGroupItem> _spawnedResearchGroups = [];
    private readonly Action<Research, CurrencyDescriptor, float> _onStartResearchRequest;
    private readonly Action<Research, CurrencyDescriptor, float> _onCancelResearchRequest;
    private readonly Action<Research, CurrencyDescriptor, float> _onForceCompleteRequest;
    private readonly Action<Research, ResearchDescriptor> _onShowCancellationWindowRequest;
    private readonly Action<float, CurrencyType> _onTableUnlockRequest;
    /// <summary>
    /// Null while the screen is closed and when the maximum number of tables is owned.
    /// </summary>
    private LabTableUnlockButton? _spawnedTableUnlockButton;
    private IDisposable? _disposable;
    /// <summary>
    /// Null until Inject. Holding the services in one record lets a single check cover them all.
    /// </summary>
    private Services? _services;
    private TutorialController? _tutorial;

    public LaboratoryScreen()
    {
        // The delegates are created once because Init and Dispose attach and detach them on every
        // rebuild; passing the method names there would allocate a new delegate each time.
        _onStartResearchRequest = OnStartResearchRequest;
        _onCancelResearchRequest = OnCancelResearchRequest;
        _onForceCompleteRequest = OnForceCompleteRequest;
        _onShowCancellationWindowRequest = OnShowCancellationWindowRequest;
        _onTableUnlockRequest = OnTableUnlockRequest;
    }

    public required Canvas Canvas { get; init; }

    /// <summary>The scrolled list that holds the table slots, the table button and the columns.</summary>
    public required RectTransform Content { get; init; }

    public required ResearchConfirmationWindow ResearchConfirmationWindow { get; init; }

    public required ResearchCancellationWindow ResearchCancellationWindow { get; init; }

    /// <summary>The badge on the home menu's Laboratory tab (hidden during a battle).</summary>
    public Notification.Notification? HomeMenuNotification { get; set; }

    /// <summary>The badge on the battle menu's Laboratory button.</summary>
    public Notification.Notification? GameMenuNotification { get; set; }

    public IReadOnlyList<LabTableItem> TableItems => _spawnedLabTableItems;

    public IReadOnlyList<LabTableEmptyItem> EmptyTableItems => _spawnedLabTableEmptyItems;

    public IReadOnlyList<ResearchGroupItem> ResearchGroups => _spawnedResearchGroups;

    public LabTableUnlockButton? TableUnlockButton => _spawnedTableUnlockButton;

    public void Inject(
        SignalBus signalBus,
        UISettings uiSettings,
        Localization localization,
        LabManager labManager,
        CurrencyManager currencyManager,
        EntitiesTracker entitiesTracker,
        LabTableItem.Pool tablePool,
        LabTableEmptyItem.Pool emptyTablePool,
        LabTableUnlockButton.Pool unlockButtonPool,
        ResearchGroupItem.Pool groupPool,
        TutorialController? tutorialController = null)
    {
        _services = new Services(signalBus, uiSettings, localization, labManager, currencyManager, entitiesTracker, tablePool, emptyTablePool, unlockButtonPool, groupPool);
        _tutorial = tutorialController;
    }

    public override void Init(int tabIndex)
    {
        // Init expects a closed screen. A second call without Dispose between would attach the
        // window handlers twice and spawn a second set of tiles.
        var s = _services ?? throw new InvalidOperationException("LaboratoryScreen was not injected.");
        InitNotifications();
        ResearchConfirmationWindow.StartResearchRequest += _onStartResearchRequest;
        ResearchCancellationWindow.CancelResearchRequest += _onCancelResearchRequest;
        var tables = s.LabManager.GetTablesCount();
        var running = s.LabManager.GetResearchesInProgress();
        // Running researches fill the first slots and placeholders the rest: with three tables and
        // two researches, slots 0 and 1 show research and slot 2 is empty.
        for (var i = 0; i < tables; i++)
        {
            if (i < running.Count)
            {
                var item = s.TablePool.Spawn(running[i], Content);
                item.ForceCompleteRequest += _onForceCompleteRequest;
                item.ShowCancellationWindowRequest += _onShowCancellationWindowRequest;
                _spawnedLabTableItems.Add(item);
            }
            else
            {
                _spawnedLabTableEmptyItems.Add(s.EmptyTablePool.Spawn(Content));
            }
        }

        // No button is offered once the maximum is reached, so unlocking the last table makes it
        // disappear at the next rebuild.
        if (tables < s.LabManager.Settings.MaxTablesCount)
        {
            _spawnedTableUnlockButton = s.UnlockButtonPool.Spawn(Content);
            _spawnedTableUnlockButton.TableUnlockRequest += _onTableUnlockRequest;
        }

        foreach (var category in s.LabManager.Settings.ResearchCategories)
        {
            _spawnedResearchGroups.Add(s.GroupPool.Spawn(category, ResearchConfirmationWindow, LabItemPrefabs.Width, Content));
        }

        if (s.LabManager.CompletedNotifications.Count > 0)
        {
            // The copy keeps the entries for the popup whatever the clear does to the manager's
            // collection. Clearing before showing means a later Init does not announce them again,
            // and a count of zero caused by the clear is ignored by the count handler.
            Research[] completed = [.. s.LabManager.CompletedNotifications];
            s.LabManager.ClearCompletedNotifications();
            s.LabManager.ShowCompletedNotifications(completed);
        }

        // Enabled after the tiles are built, so IsActive is false until then and a count change
        // during the build lights the badges instead of starting a nested Refresh.
        Canvas.Enabled = true;
        // On the first visit the steps are completed before the help opens. Refresh also passes
        // through here, but the completed step stops the help from appearing again.
        if (_tutorial is { } tutorial && !tutorial.IsStepCompleted(TutorialStep.LabScreenVisited))
        {
            tutorial.CompleteStep(TutorialStep.LabScreenAvailable);
            tutorial.CompleteStep(TutorialStep.LabScreenVisited);
            ShowScreenInfo(static () => { });
        }
    }

    public override void Dispose()
    {
        // Turned off first, so IsActive already reports false while the tiles are being returned.
        Canvas.Enabled = false;
        HomeMenuNotification?.Dispose();
        GameMenuNotification?.Dispose();
        ResearchConfirmationWindow.StartResearchRequest -= _onStartResearchRequest;
        ResearchCancellationWindow.CancelResearchRequest -= _onCancelResearchRequest;
        // Without services Init throws before spawning, so there is nothing to give back.
        if (_services is not { } s)
        {
            return;
        }

        if (_spawnedTableUnlockButton is not null)
        {
            // Detach before despawning: a pooled object can be spawned again, and a handler left
            // on it would run twice per request after the next Init. The table items below need
            // the same order.
            _spawnedTableUnlockButton.TableUnlockRequest -= _onTableUnlockRequest;
            s.UnlockButtonPool.SafeDespawn(_spawnedTableUnlockButton);
            _spawnedTableUnlockButton = null;
        }

        foreach (var group in _spawnedResearchGroups)
        {
            s.GroupPool.SafeDespawn(group);
        }

        foreach (var empty in _spawnedLabTableEmptyItems)
        {
            s.EmptyTablePool.SafeDespawn(empty);
        }

        foreach (var item in _spawnedLabTableItems)
        {
            item.ForceCompleteRequest -= _onForceCompleteRequest;
            item.ShowCancellationWindowRequest -= _onShowCancellationWindowRequest;
            s.TablePool.SafeDespawn(item);
        }

        // Cleared after the loops, since a list cannot be changed while foreach walks it. Empty
        // lists also make a second Dispose harmless to the pools.
        _spawnedResearchGroups.Clear();
        _spawnedLabTableEmptyItems.Clear();
        _spawnedLabTableItems.Clear();
    }

    /// <summary>Closes and reopens the screen, so every tile shows the laboratory as it is now.</summary>
    public void Refresh()
    {
        Dispose();
        // This screen does not read the tab index, so 0 is as good as any other value.
        Init(0);
    }

    /// <summary>Lights both badges while completed researches wait to be announced.</summary>
    public void ShowResearchCompletedNotification()
    {
        if (_services is not { } s || s.LabManager.CompletedNotifications.Count == 0)
        {
            return;
        }

        // Dispose has released the badges when the tab is closed, so they are initialised again
        // before being shown.
        InitNotifications();
        HomeMenuNotification?.Show();
        GameMenuNotification?.Show();
    }

    public override bool IsActive() => Canvas.Enabled;

    public override void ShowScreenInfo(Action onDispose)
    {
        var s = _services ?? throw new InvalidOperationException("LaboratoryScreen was not injected.");
        HomeScreenInfo.Show(s.SignalBus, s.UISettings, s.Localization, HomeScreenType.Laboratory, onDispose);
    }

    public override HomeScreenType GetScreenType() => HomeScreenType.Laboratory;

    protected override void OnEnable()
    {
        // Dropping the old handle first prevents a double subscription. If Inject has not run, the
        // null-conditional leaves the handle null and nothing is subscribed.
        _disposable?.Dispose();
        _disposable = _services?.LabManager.CompletedNotificationsCount
            .Subscribe(this, static (count, screen) => screen.OnCompleterResearchesCountChanges(count));
    }

    protected override void OnDisable()
    {
        _disposable?.Dispose();
        _disposable = null;
    }

    /// <summary>
    /// Can follow OnDisable without harm, because the handle is null by then.
    /// </summary>
    protected override void OnDestroy() => OnDisable();

    private void OnCompleterResearchesCountChanges(int count)
    {
        if (count <= 0)
        {
            return;
        }

        if (IsActive())
        {
            // The rebuild goes through Init, which is where the waiting completions are announced
            // in a popup.
            Refresh();
        }
        else
        {
            ShowResearchCompletedNotification();
        }
    }

    private void InitNotifications()
    {
        HomeMenuNotification?.Init(hideInBattle: true);
        GameMenuNotification?.Init(hideInBattle: false);
    }

    private void OnStartResearchRequest(Research research, CurrencyDescriptor currency, float cost)
    {
        // The handlers that use the services are attached in Init, which throws when they are
        // missing, so the field is set whenever a request arrives here.
        var s = _services!;
        s.CurrencyManager.Subtract(cost, currency.Type, true);
        // The duration is worked out from the lab speed at this moment and handed over with the
        // research.
        s.LabManager.StartResearch(research, LabManager.NextDuration(research, s.EntitiesTracker.ResearchLabSpeed.Value));
        Refresh();
    }

    private void OnForceCompleteRequest(Research research, CurrencyDescriptor currency, float cost)
    {
        var s = _services!;
        s.CurrencyManager.Subtract(cost, currency.Type, true);
        // Refresh is not called here: when the completion raises the count,
        // OnCompleterResearchesCountChanges rebuilds the open screen and announces the result.
        s.LabManager.CompleteResearch(research);
    }

    /// <summary>
    /// Opens the window and changes nothing yet; the refund and the cancellation happen when the
    /// window raises CancelResearchRequest.
    /// </summary>
    private void OnShowCancellationWindowRequest(Research research, ResearchDescriptor descriptor) => ResearchCancellationWindow.Init(research, descriptor);

    private void OnCancelResearchRequest(Research research, CurrencyDescriptor currency, float refund)
    {
        var s = _services!;
        s.CurrencyManager.Add(refund, currency.Type);
        // The refund amount arrives with the request and is credited as given; the rebuild
        // afterwards shows the freed table as a placeholder.
        s.LabManager.CancelResearch(research);
        Refresh();
    }

    private void OnTableUnlockRequest(float cost, CurrencyType currency)
    {
        var s = _services!;
        s.CurrencyManager.Subtract(cost, currency, true);
        s.LabManager.UnlockTable();
        // The rebuild reads the table count again, adding the new slot and deciding whether the
        // button is still needed.
        Refresh();
    }

    private sealed record Services(
        SignalBus SignalBus,
        UISettings UISettings,
        Localization Localization,
        LabManager LabManager,
        CurrencyManager CurrencyManager,
        EntitiesTracker EntitiesTracker,
        LabTableItem.Pool TablePool,
        LabTableEmptyItem.Pool EmptyTablePool,
        LabTableUnlockButton.Pool UnlockButtonPool,
        ResearchGroupItem.Pool GroupPool);
}
