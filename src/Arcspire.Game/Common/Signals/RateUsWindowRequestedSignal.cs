namespace Arcspire.Game.Common.Signals;

/// <summary>Asks for the store-rating prompt; its own conditions decide whether it shows unless forced.</summary>
public sealed class RateUsWindowRequestedSignal
{
    public bool IsForced;

    public RateUsWindowRequestedSignal(bool isForced)
    {
        IsForced = isForced;
    }
}
