namespace Arcspire.Game.Upgrades;

/// <summary>
/// Hands the upgrade services to every object a pool makes: those made before the services arrive get them in
/// <see cref="Inject"/>, later ones as they are made.
/// </summary>
internal sealed class UpgradeItemServicesInjector<TItem>
    where TItem : IUpgradeItemServicesConsumer
{
    private readonly List<TItem> _items = [];
    private UpgradeItemServices? _services;

    public void Inject(UpgradeItemServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        _services = services;
        foreach (var item in _items)
        {
            item.Inject(services);
        }
    }

    public void Add(TItem item)
    {
        _items.Add(item);
        if (_services is not null)
        {
            item.Inject(_services);
        }
    }
}
