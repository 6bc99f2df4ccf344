/*
 * Shows the unlocked ultimates and drives the unlocking of further ones. Init, which needs Inject
 * first, spawns the unlock button and the cards from pools, and Dispose gives them back. A press
 * on the button opens the select window with the head of the unlock queue; the pick comes back
 * through an event, is unlocked and paid for, and Reload rebuilds the list from the manager's
 * state. The window's handlers are attached on each press and removed when it reports Disposed or
 * this component is destroyed.
 */
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Signals;
using Arcspire.Engine.UI;
using Arcspire.Game.Currency;
using Arcspire.Game.Extensions;
using Arcspire.Game.Tutorial;
using Arcspire.Game.Upgrades.Ultimates;

namespace Arcspire.Game.UI.Screens;

/// <summary>
/// The Ultimates tab: a card per unlocked ultimate with its perk upgrades and, while some are locked, the button
/// that offers the next one. The button opens the unlock window with the first one or two kinds of the queue; the
/// pick is unlocked and charged the price shown before it, then the screen rebuilds itself.
/// </summary>
public sealed class UltimateScreen : HomeScreen
{
    private readonly List<UltimateItem> _spawnedUltimateItems = [];
    /// <summary>
    /// Created once in the constructor, so that adding and removing a handler uses the same
    /// delegate and allocates nothing.
    /// </summary>
    private readonly Action _onUltimateUnlockRequested;
    private readonly Action<UltimateType> _onUltimateUnlocked;
    private readonly Action _onUltimateSelectWindowDisposed;
    private UltimateUnlockItem? _spawnedUltimateUnlockItem;
    private Services? _services;
    private TutorialController? _tutorial;

    public UltimateScreen()
    {
        _onUltimateUnlockRequested = OnUltimateUnlockRequested;
        _onUltimateUnlocked = OnUltimateUnlocked;
        _onUltimateSelectWindowDisposed = OnUltimateSelectWindowDisposed;
    }

    public required Canvas Canvas { get; init; }

    /// <summary>The scrolled list that holds the unlock button and the cards.</summary>
    public required RectTransform Content { get; init; }

    public required UltimateSelectWindow UltimateSelectWindow { get; init; }

    public IReadOnlyList<UltimateItem> Items => _spawnedUltimateItems;

    public UltimateUnlockItem? UnlockItem => _spawnedUltimateUnlockItem;

    public void Inject(
        SignalBus signalBus,
        UISettings uiSettings,
        Localization localization,
        UltimatesManager ultimatesManager,
        CurrencyManager currencyManager,
        UltimateItem.Pool itemPool,
        UltimateUnlockItem.Pool unlockItemPool,
        TutorialController? tutorialController = null)
    {
        _services = new Services(signalBus, uiSettings, localization, ultimatesManager, currencyManager, itemPool, unlockItemPool);
        _tutorial = tutorialController;
    }

    /// <summary>
    /// Spawns without clearing, so Dispose has to come between two calls or the cards would be
    /// doubled; Reload keeps that order. The tab index is not used, as this screen has no tabs of
    /// its own.
    /// </summary>
    public override void Init(int tabIndex)
    {
        var s = _services ?? throw NotInjected();
        // Needs both a kind still locked and a queue entry to offer. With 5 kinds described and 5
        // unlocked there is no button, nor with 4 unlocked and an empty queue. It is spawned
        // before the cards, so it goes into the content ahead of them.
        if (s.Ultimates.Ultimates.Count < s.Ultimates.UltimateDescriptors.Count && s.Ultimates.UnlockQueue.Count > 0)
        {
            _spawnedUltimateUnlockItem = s.UnlockItemPool.Spawn(s.Ultimates.GetNextUnlockCost(), Content);
            _spawnedUltimateUnlockItem.UltimateUnlockRequested += _onUltimateUnlockRequested;
        }

        foreach (var ultimate in s.Ultimates.Ultimates)
        {
            _spawnedUltimateItems.Add(s.ItemPool.Spawn(ultimate, Content));
        }

        Canvas.Enabled = true;
        if (_tutorial is { } tutorial && !tutorial.IsStepCompleted(TutorialStep.UltScreenVisited))
        {
            // Reaching the screen also proves that it was available, so both steps are completed
            // together and before the info is shown; a later Init, such as the one in Reload, then
            // does not show it again.
            tutorial.CompleteStep(TutorialStep.UltScreenAvailable);
            tutorial.CompleteStep(TutorialStep.UltScreenVisited);
            ShowScreenInfo(static () => { });
        }
    }

    public override void Dispose()
    {
        Canvas.Enabled = false;
        // Before Inject nothing can have been spawned, so hiding the canvas is enough.
        if (_services is not { } s)
        {
            return;
        }

        foreach (var item in _spawnedUltimateItems)
        {
            s.ItemPool.SafeDespawn(item);
        }

        // Cleared only after the loop, because a list must not change while it is enumerated.
        _spawnedUltimateItems.Clear();
        if (_spawnedUltimateUnlockItem is not null)
        {
            // Unhooked before it returns to the pool, so a reused button does not call this screen
            // twice.
            _spawnedUltimateUnlockItem.UltimateUnlockRequested -= _onUltimateUnlockRequested;
            s.UnlockItemPool.SafeDespawn(_spawnedUltimateUnlockItem);
            _spawnedUltimateUnlockItem = null;
        }
    }

    /// <summary>Closes and reopens the screen, so the cards and the button show the store as it is now.</summary>
    public void Reload()
    {
        Dispose();
        Init(0);
    }

    public override bool IsActive() => Canvas.Enabled;

    public override void ShowScreenInfo(Action onDispose)
    {
        var s = _services ?? throw NotInjected();
        HomeScreenInfo.Show(s.SignalBus, s.UISettings, s.Localization, HomeScreenType.Ultimates, onDispose);
    }

    public override HomeScreenType GetScreenType() => HomeScreenType.Ultimates;

    /// <summary>
    /// The window is a separate component, and its events would otherwise keep a reference to this
    /// screen.
    /// </summary>
    protected override void OnDestroy() => OnUltimateSelectWindowDisposed();

    private static InvalidOperationException NotInjected() => new("UltimateScreen was not injected.");

    private void OnUltimateUnlockRequested()
    {
        var queue = _services!.Ultimates.UnlockQueue;
        if (queue.Count == 0)
        {
            return;
        }

        // Takes off handlers left from an earlier press before adding them again, so one pick
        // cannot be handled, and paid for, twice.
        OnUltimateSelectWindowDisposed();
        UltimateSelectWindow.UltimateUnlocked += _onUltimateUnlocked;
        UltimateSelectWindow.Disposed += _onUltimateSelectWindowDisposed;
        // The window has an overload for one kind and one for two. A longer queue still offers
        // only its first two entries.
        if (queue.Count == 1)
        {
            UltimateSelectWindow.Init(queue[0]);
        }
        else
        {
            UltimateSelectWindow.Init(queue[0], queue[1]);
        }
    }

    private void OnUltimateUnlocked(UltimateType type)
    {
        var s = _services!;
        UltimateSelectWindow.Dispose();
        // Read before Unlock, because afterwards the manager would answer with the price of the
        // following ultimate. If the next prices were 10 and then 20, this pick costs 10.
        var price = s.Ultimates.GetNextUnlockCost();
        // A refused unlock costs nothing. The screen is rebuilt either way, which refreshes the
        // cards, the button and its price.
        if (s.Ultimates.Unlock(type))
        {
            s.Currency.Subtract(price, s.Ultimates.Settings.CurrencyType, true);
        }

        Reload();
    }

    private void OnUltimateSelectWindowDisposed()
    {
        UltimateSelectWindow.UltimateUnlocked -= _onUltimateUnlocked;
        UltimateSelectWindow.Disposed -= _onUltimateSelectWindowDisposed;
    }

    /// <summary>
    /// Holds the injected services as one value, so a single null check tells whether all of them
    /// are there.
    /// </summary>
    private sealed record Services(
        SignalBus SignalBus,
        UISettings UISettings,
        Localization Localization,
        UltimatesManager Ultimates,
        CurrencyManager Currency,
        UltimateItem.Pool ItemPool,
        UltimateUnlockItem.Pool UnlockItemPool);
}
