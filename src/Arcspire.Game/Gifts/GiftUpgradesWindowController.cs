/*
 * Supplies the upgrades prize to the shared gift window. IsAvailable draws up to three upgrades
 * into _upgrades, and Configure shows them in list order. The free grant applies the first and the
 * full grant the whole list, so the order of the list ties the icons to what is paid.
 */
using Arcspire.Game.Sound;
using Arcspire.Game.Upgrades;

namespace Arcspire.Game.Gifts;

/// <summary>The upgrades gift: one free battle upgrade, or three.</summary>
public sealed class GiftUpgradesWindowController : GiftWindowBase
{
    public const int UpgradesCount = 3;

    private readonly List<Upgrade> _upgrades = new(UpgradesCount);
    private UpgradesManager? _upgradesManager;

    /// <summary>The drawn upgrades.</summary>
    public IReadOnlyList<Upgrade> Upgrades => _upgrades;

    protected override string Placement => "gift_upgrades_get_all";

    public void Inject(UpgradesManager upgradesManager) => _upgradesManager = upgradesManager;

    /// <summary>
    /// A check with a side effect: it refills the list that the open window shows and pays from, so
    /// call it before Show and not during it.
    /// </summary>
    public override bool IsAvailable() => _upgradesManager is { } upgrades && upgrades.GetRandomUpgrades(UpgradesCount, _upgrades);

    protected override void Configure()
    {
        FreeItemIcon.Sprite = Icon(0);
        SetText(FreeItemAmount, "+1");
        RewardItemOneIcon.Sprite = Icon(1);
        SetText(RewardItemOneAmount, "+1");
        RewardItemTwoIcon.Sprite = Icon(2);
        SetText(RewardItemTwoAmount, "+1");
    }

    protected override void GrantFree()
    {
        if (_upgrades.Count > 0)
        {
            _upgradesManager?.MakeSoftUpgrade(_upgrades[0]);
        }
    }

    protected override void GrantFull()
    {
        Sound.Play(SoundType.ShopPurchaseCompleted);
        // Includes the first upgrade, the one shown as the free part.
        foreach (var upgrade in _upgrades)
        {
            _upgradesManager?.MakeSoftUpgrade(upgrade);
        }
    }

    /// <summary>
    /// A short list gives no icon instead of an exception: with two upgrades drawn, index 2 returns
    /// null.
    /// </summary>
    private string? Icon(int index) => index < _upgrades.Count ? _upgrades[index].Descriptor?.Icon : null;
}
