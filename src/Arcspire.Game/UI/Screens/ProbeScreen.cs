/*
 * Keeps the probe list in step with the probes' manager. Inject must run before Init, which hooks
 * the disassemble window, spawns a card per probe and then the purchase slot; Dispose undoes this
 * and returns the items to their pools. A card or the slot raises a request, the screen blocks its
 * own input and opens a window, and the window's event leads back to a handler that settles
 * currencies, updates the manager and adjusts the list. Canvas.Interactive is the shared switch:
 * the handlers that open a window turn it off, and those that close one turn it back on.
 */
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Signals;
using Arcspire.Engine.UI;
using Arcspire.Game.Analytics;
using Arcspire.Game.Currency;
using Arcspire.Game.Interactables.Probes;
using Arcspire.Game.Interactables.Probes.Lobby;
using Arcspire.Game.Tutorial;

namespace Arcspire.Game.UI.Screens;

/// <summary>
/// The Probe tab: a card per owned probe with a turning drone and four upgrade rows, and, while fewer than four are
/// owned, the slot that buys the next one. It settles the currencies of purchases and disassemblies and hands the
/// changes to the probes' manager.
/// </summary>
public sealed class ProbeScreen : HomeScreen
{
    private readonly List<ProbeItem> _spawnedProbeItems = [];
    /// <summary>
    /// The handlers become delegates once, in the constructor, so subscribing and unsubscribing
    /// reuse one instance and allocate nothing for each card or window opening.
    /// </summary>
    private readonly Action<Probe> _onDisassembleRequested;
    private readonly Action<Probe, CurrencyType, float> _onDisassembled;
    private readonly Action _onDisassembleCancelled;
    private readonly Action _onPurchaseRequest;
    private readonly Action<ProbeType, CurrencyType, float> _onPurchased;
    private readonly Action _onSelectDisposed;
    /// <summary>
    /// Null until Inject. The private methods use it with "!" because cards, slot and window events
    /// come into play only after Init has checked it.
    /// </summary>
    private Services? _services;
    private TutorialController? _tutorial;
    private ProbePurchaseItem? _spawnedPurchaseItem;

    public ProbeScreen()
    {
        _onDisassembleRequested = OnDisassembleRequested;
        _onDisassembled = OnDisassembled;
        _onDisassembleCancelled = OnDisassembleCancelled;
        _onPurchaseRequest = OnPurchaseRequest;
        _onPurchased = OnPurchased;
        _onSelectDisposed = CloseSelectWindow;
    }

    public required Canvas Canvas { get; init; }

    /// <summary>The list's content: cards, then the purchase slot.</summary>
    public required RectTransform Content { get; init; }

    /// <summary>The list's visible area, to which the previews are clipped.</summary>
    public required RectTransform Viewport { get; init; }

    public required ProbeSelectWindow ProbeSelectWindow { get; init; }

    public required ProbeDisassembleWindow ProbeDisassembleWindow { get; init; }

    /// <summary>
    /// A live view, not a snapshot: it changes as cards are spawned and despawned.
    /// </summary>
    public IReadOnlyList<ProbeItem> ProbeItems => _spawnedProbeItems;

    public ProbePurchaseItem? PurchaseItem => _spawnedPurchaseItem;

    public void Inject(
        SignalBus signalBus,
        UISettings uiSettings,
        Localization localization,
        ProbesManager probesManager,
        CurrencyManager currencyManager,
        ProbeSettings probeSettings,
        ProbeItem.Pool itemPool,
        ProbePurchaseItem.Pool purchasePool,
        TutorialController? tutorialController = null)
    {
        _services = new Services(signalBus, uiSettings, localization, probesManager, currencyManager, probeSettings, itemPool, purchasePool);
        _tutorial = tutorialController;
    }

    public override void Init(int tabIndex)
    {
        // Checked before anything is subscribed or spawned, so a missing Inject leaves no
        // half-open screen behind.
        var s = _services ?? throw new InvalidOperationException("ProbeScreen was not injected.");
        ProbeDisassembleWindow.Disassembled += _onDisassembled;
        ProbeDisassembleWindow.DisassembleCancelled += _onDisassembleCancelled;
        foreach (var probe in s.ProbesManager.Probes)
        {
            SpawnItem(probe);
        }

        SpawnPurchaseItem();
        Canvas.Enabled = true;
        Canvas.Interactive = true;
        if (_tutorial is { } tutorial && !tutorial.IsStepCompleted(TutorialStep.ProbeLobbyVisited))
        {
            ShowTutorial();
        }
    }

    /// <summary>The first visit's step: completes it and shows the screen info.</summary>
    public void ShowTutorial()
    {
        // Without a tutorial controller the step is skipped and the info is still shown.
        _tutorial?.CompleteStep(TutorialStep.ProbeLobbyVisited);
        ShowScreenInfo(static () => { });
    }

    /// <summary>
    /// Also closes whichever window is open. Closing the select window reactivates the list that
    /// OnPurchaseRequest hid, so the next Init does not start with an inactive list.
    /// </summary>
    public override void Dispose()
    {
        ProbeDisassembleWindow.Disassembled -= _onDisassembled;
        ProbeDisassembleWindow.DisassembleCancelled -= _onDisassembleCancelled;
        Canvas.Interactive = true;
        Canvas.Enabled = false;
        CloseSelectWindow();
        if (ProbeDisassembleWindow.IsOpen)
        {
            ProbeDisassembleWindow.Close();
        }

        DespawnPurchaseItem();
        // DespawnItem removes the card from this same list, so the loop takes index 0 until none
        // is left; a foreach would throw once the list changed under it.
        while (_spawnedProbeItems.Count > 0)
        {
            DespawnItem(_spawnedProbeItems[0]);
        }
    }

    public override bool IsActive() => Canvas.Enabled;

    public override void ShowScreenInfo(Action onDispose)
    {
        var s = _services ?? throw new InvalidOperationException("ProbeScreen was not injected.");
        HomeScreenInfo.Show(s.SignalBus, s.UISettings, s.Localization, HomeScreenType.Probe, onDispose);
    }

    public override HomeScreenType GetScreenType() => HomeScreenType.Probe;

    private void SpawnItem(Probe probe)
    {
        var item = _services!.ItemPool.Spawn(probe, Content.Transform, Viewport);
        item.DisassembleRequested += _onDisassembleRequested;
        _spawnedProbeItems.Add(item);
    }

    /// <summary>
    /// The handler comes off before the card goes back to the pool; otherwise a reused card would
    /// carry it twice and raise one request as two calls.
    /// </summary>
    private void DespawnItem(ProbeItem item)
    {
        item.DisassembleRequested -= _onDisassembleRequested;
        _spawnedProbeItems.Remove(item);
        _services!.ItemPool.Despawn(item);
    }

    private void SpawnPurchaseItem()
    {
        var s = _services!;
        // Spawns nothing when the maximum is owned or a slot already exists, so callers may call
        // it without checking and there is at most one slot.
        if (s.ProbesManager.Probes.Count >= ProbesManager.ProbesCountMax || _spawnedPurchaseItem is not null)
        {
            return;
        }

        _spawnedPurchaseItem = s.PurchasePool.Spawn(Content.Transform);
        _spawnedPurchaseItem.PurchaseRequest += _onPurchaseRequest;
    }

    private void DespawnPurchaseItem()
    {
        if (_spawnedPurchaseItem is null)
        {
            return;
        }

        _spawnedPurchaseItem.PurchaseRequest -= _onPurchaseRequest;
        _services!.PurchasePool.Despawn(_spawnedPurchaseItem);
        _spawnedPurchaseItem = null;
    }

    // The cards' previews would show through the window, so the list hides while it is open.
    private void OnPurchaseRequest()
    {
        Canvas.Interactive = false;
        Content.SceneObject.SetActive(false);
        // These two handlers stay attached only while the window is open; CloseSelectWindow takes
        // them off again.
        ProbeSelectWindow.Purchased += _onPurchased;
        ProbeSelectWindow.Disposed += _onSelectDisposed;
        ProbeSelectWindow.Init();
    }

    /// <summary>
    /// The slot is removed first and spawned again after the new card, which keeps it behind the
    /// cards. If this purchase reaches ProbesCountMax, SpawnPurchaseItem returns early and no slot
    /// comes back. The cost charged is the one the window reported, not one worked out again here.
    /// </summary>
    private void OnPurchased(ProbeType type, CurrencyType currency, float cost)
    {
        var s = _services!;
        DespawnPurchaseItem();
        s.CurrencyManager.Subtract(cost, currency, true);
        SpawnItem(s.ProbesManager.Purchase(type));
        SpawnPurchaseItem();
        CloseSelectWindow();
    }

    /// <summary>
    /// Runs after a purchase, when the window reports Disposed, and from Dispose even if the window
    /// was not opened; removing a handler that is not attached does nothing. The handlers come off
    /// before the window is disposed, so a Disposed event raised by that call cannot lead back in
    /// here.
    /// </summary>
    private void CloseSelectWindow()
    {
        ProbeSelectWindow.Purchased -= _onPurchased;
        ProbeSelectWindow.Disposed -= _onSelectDisposed;
        ProbeSelectWindow.Dispose();
        Content.SceneObject.SetActive(true);
        Canvas.Interactive = true;
    }

    private void OnDisassembleRequested(Probe probe)
    {
        Canvas.Interactive = false;
        ProbeDisassembleWindow.Init(probe, CurrencyType.Coins);
    }

    private void OnDisassembleCancelled()
    {
        ProbeDisassembleWindow.Close();
        Canvas.Interactive = true;
    }

    /// <summary>
    /// The window is closed and input restored first, so the early returns below leave a usable
    /// screen. If the manager refuses, nothing is charged or refunded. Otherwise the disassemble
    /// cost is taken in its own currency and the refund paid in the currency the window reported,
    /// which may differ.
    /// </summary>
    private void OnDisassembled(Probe probe, CurrencyType currency, float refund)
    {
        var s = _services!;
        ProbeDisassembleWindow.Close();
        Canvas.Interactive = true;
        if (!s.ProbesManager.Disassemble(probe))
        {
            return;
        }

        s.CurrencyManager.Subtract(s.ProbeSettings.DisassembleCost, s.ProbeSettings.DisassembleCurrency, true);
        if (refund > 0f)
        {
            s.CurrencyManager.Add(refund, currency);
            s.CurrencyManager.PlayCurrencyAddAnimation(ProbeDisassembleWindow.WindowRect, [currency]);
        }

        // Matched by reference, so two probes of the same type are not mixed up. The currencies
        // are already settled here, so a missing card is only reported.
        var item = _spawnedProbeItems.Find(i => ReferenceEquals(i.Probe, probe));
        if (item is null)
        {
            AnalyticsFactory.Instance.ProblemDetected("Unable to remove probe item after disassemble.");
            return;
        }

        DespawnItem(item);
        // Coming down from the maximum there is no slot to remove and a new one appears; below it,
        // the existing slot is replaced by a fresh one.
        DespawnPurchaseItem();
        SpawnPurchaseItem();
    }

    private sealed record Services(
        SignalBus SignalBus,
        UISettings UISettings,
        Localization Localization,
        ProbesManager ProbesManager,
        CurrencyManager CurrencyManager,
        ProbeSettings ProbeSettings,
        ProbeItem.Pool ItemPool,
        ProbePurchaseItem.Pool PurchasePool);
}
