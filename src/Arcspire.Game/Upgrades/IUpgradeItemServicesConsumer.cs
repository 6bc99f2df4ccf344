namespace Arcspire.Game.Upgrades;

/// <summary>A pooled upgrade view that needs the upgrade services, which exist only after its pool prewarmed it.</summary>
public interface IUpgradeItemServicesConsumer
{
    /// <summary>Hands the view its services.</summary>
    void Inject(UpgradeItemServices services);
}
