/*
 * Turns a click on either button into a click sound and a ShopCommercialsWindowRequestedSignal
 * naming the pack. The constructor builds one delegate per pack, OnEnable and OnDisable attach and
 * detach those same instances, and both delegates end in Request. Inject supplies the bus and the
 * sound manager that Request uses.
 */
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Engine.UI;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Shop;

/// <summary>Two shortcuts to the offer popup of the starter and the epic pack; they listen while enabled.</summary>
public sealed class QuickShopButtons : Component
{
    /// <summary>
    /// Held in a field because removal needs the delegate that was added; a new lambda written in
    /// OnDisable would not equal it.
    /// </summary>
    private readonly Action _onStarterPackClick;
    private readonly Action _onEpicPackClick;
    private SignalBus? _signalBus;
    private SoundManager? _soundManager;

    public QuickShopButtons()
    {
        _onStarterPackClick = () => Request(ProductType.StarterPack);
        _onEpicPackClick = () => Request(ProductType.EpicPack);
    }

    public required Button StarterPackButton { get; init; }

    public required Button EpicPackButton { get; init; }

    public void Inject(SignalBus signalBus, SoundManager soundManager)
    {
        ArgumentNullException.ThrowIfNull(signalBus);
        ArgumentNullException.ThrowIfNull(soundManager);
        _signalBus = signalBus;
        _soundManager = soundManager;
    }

    protected override void OnEnable()
    {
        StarterPackButton.OnClick.AddListener(_onStarterPackClick);
        EpicPackButton.OnClick.AddListener(_onEpicPackClick);
    }

    protected override void OnDisable()
    {
        StarterPackButton.OnClick.RemoveListener(_onStarterPackClick);
        EpicPackButton.OnClick.RemoveListener(_onEpicPackClick);
    }

    private void Request(ProductType type)
    {
        _soundManager?.Click();
        // The last argument forces the popup open even for an owned pack, and null means nothing
        // runs on close.
        _signalBus?.Fire(new ShopCommercialsWindowRequestedSignal(type, null, true));
    }
}
