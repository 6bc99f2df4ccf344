/*
 * Fills a pooled lobby card for one probe and undoes it when the card goes back. The pool calls
 * Init on a spawn and Release on a despawn, and Inject must have run before the first Init. Init
 * sets the name, hands the upgrades to their rows, hooks the buttons and borrows a preview slot
 * and drone; Release gives these back, so anything new that Init takes needs its counterpart
 * there. A disassemble click is passed on as an event, while an info click fires a popup signal on
 * the bus.
 */
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.Analytics;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Currency;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Interactables.Probes.Lobby;

/// <summary>
/// The lobby card of one owned probe: its name, a turning preview of its drone, its four upgrade rows, and the info
/// and disassemble buttons.
/// </summary>
public sealed class ProbeItem : PoolableBase
{
    /// <summary>
    /// Both handlers are stored so that Release removes the very delegates that Init added.
    /// </summary>
    private readonly Action _onDisassemble;
    private readonly Action _onInfo;
    private ProbeLobbyServices? _services;
    private ProbeBase? _preview;
    private ProbePreviewSlot? _slot;
    private RectTransform? _clip;

    public ProbeItem()
    {
        _onDisassemble = OnDisassembleClick;
        _onInfo = OnInfoClick;
    }

    /// <summary>The player asks to disassemble the probe.</summary>
    public event Action<Probe>? DisassembleRequested;

    public required RectTransform Rect { get; init; }

    public required Button DisassembleButton { get; init; }

    public required Button InfoButton { get; init; }

    /// <summary>Where the preview drone shows.</summary>
    public required RectTransform Pivot { get; init; }

    public required Label HeaderText { get; init; }

    public required ProbeUpgradeItem UpgradeDamage { get; init; }

    public required ProbeUpgradeItem UpgradeAttackSpeed { get; init; }

    public required ProbeUpgradeItem UpgradeAmmoAmount { get; init; }

    public required ProbeUpgradeItem UpgradeReloadSpeed { get; init; }

    public Probe? Probe { get; private set; }

    /// <summary>The preview drone, or null.</summary>
    public ProbeBase? Preview => _preview;

    public void Inject(ProbeLobbyServices services) => _services = services;

    /// <summary>Shows <paramref name="probe"/> under <paramref name="parent"/>; the preview is clipped to <paramref name="clip"/>.</summary>
    public void Init(Probe probe, Transform parent, RectTransform? clip)
    {
        ArgumentNullException.ThrowIfNull(probe);
        ArgumentNullException.ThrowIfNull(parent);
        var services = _services ?? throw new InvalidOperationException("ProbeItem was not injected.");
        Probe = probe;
        _clip = clip;
        // A parent without a RectTransform leaves the card under its present parent.
        if (parent.SceneObject.GetComponent<RectTransform>() is { } parentRect)
        {
            Rect.SetParent(parentRect);
        }

        // A reused card may hold an old place among its siblings; moving it last makes the cards
        // follow the order of their spawns.
        Transform.SetAsLastSibling();
        // A probe that carries no descriptor gets the one the settings hold for its type.
        var descriptor = probe.Descriptor ?? services.ProbeSettings.GetDescriptor(probe.Type);
        HeaderText.Text = services.Localization.Get(descriptor.NameAlias);
        // Rows are matched by upgrade type, so the order of the probe's list does not matter. An
        // unknown type is reported and skipped, and the remaining rows are still filled.
        foreach (var upgrade in probe.Upgrades)
        {
            switch (upgrade.Type)
            {
                case ProbeUpgradeType.Damage:
                    UpgradeDamage.Init(probe, upgrade, CurrencyType.Coins);
                    break;
                case ProbeUpgradeType.AmmoAmount:
                    UpgradeAmmoAmount.Init(probe, upgrade, CurrencyType.Coins);
                    break;
                case ProbeUpgradeType.ReloadSpeed:
                    UpgradeReloadSpeed.Init(probe, upgrade, CurrencyType.Coins);
                    break;
                case ProbeUpgradeType.AttackSpeed:
                    UpgradeAttackSpeed.Init(probe, upgrade, CurrencyType.Coins);
                    break;
                default:
                    AnalyticsFactory.Instance.ProblemDetected($"Unable to init probe {probe.Type} upgrade item {upgrade.Type}");
                    break;
            }
        }

        DisassembleButton.OnClick.AddListener(_onDisassemble);
        InfoButton.OnClick.AddListener(_onInfo);
        // Acquire can give null; the card then works without a preview, and Release copes with the
        // missing slot and drone.
        _slot = services.PreviewStage.Acquire();
        if (_slot is not null)
        {
            // Two pivots are in play: the drone is spawned under the slot's own, while Show
            // receives the card's, which is the area of the UI it appears in.
            _preview = services.ProbesManager.SpawnPreview(probe.Type, _slot.Pivot, probe);
            _slot.Show(Pivot, _clip, services.ProbeSettings.UiRotationSpeed);
        }
    }

    /// <summary>Releases the buttons, the rows and the preview when the card goes back to its pool.</summary>
    public void Release()
    {
        DisassembleButton.OnClick.RemoveListener(_onDisassemble);
        InfoButton.OnClick.RemoveListener(_onInfo);
        UpgradeDamage.Dispose();
        UpgradeAttackSpeed.Dispose();
        UpgradeAmmoAmount.Dispose();
        UpgradeReloadSpeed.Dispose();
        // Clearing the slot and the drone after handing them back keeps a second Release from
        // returning them twice, when another card may already be using them.
        _slot?.Hide();
        _slot = null;
        if (_preview is not null)
        {
            _services?.ProbesManager.DespawnPreview(_preview);
            _preview = null;
        }

        Probe = null;
    }

    private void OnDisassembleClick()
    {
        // Probe is null once the card is released, so a late click raises nothing.
        if (Probe is { } probe)
        {
            _services?.SoundManager.Click();
            DisassembleRequested?.Invoke(probe);
        }
    }

    private void OnInfoClick()
    {
        if (_services is not { } services || Probe is not { } probe)
        {
            return;
        }

        services.SoundManager.Click();
        var descriptor = probe.Descriptor ?? services.ProbeSettings.GetDescriptor(probe.Type);
        // The texts are looked up at the click, so the popup gets them in the language current at
        // that moment.
        services.SignalBus.Fire(new InfoPopupRequestedSignal(services.Localization.Get(descriptor.NameAlias), services.Localization.Get(descriptor.DescriptionAlias), descriptor.Icon, true, null));
    }

    /// <summary>The cards' pool, under "ProbeItem_Pool": a spawn shows (probe, parent, clip).</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Probe, Transform, RectTransform?, ProbeItem>(scene, template, initialSize, nameof(ProbeItem))
    {
        protected override void Reinitialize(Probe probe, Transform parent, RectTransform? clip, ProbeItem item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(probe, parent, clip);
        }

        /// <summary>
        /// Release leaves the subscribers of DisassembleRequested in place. Whoever subscribes to a
        /// spawned card must unsubscribe too, or the reused card would still call them.
        /// </summary>
        protected override void OnDespawned(ProbeItem item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Release();
        }
    }
}
