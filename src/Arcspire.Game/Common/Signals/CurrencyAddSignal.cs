using Arcspire.Game.Currency;

namespace Arcspire.Game.Common.Signals;

/// <summary>A battle prize was added; the battle currency bar shows the gain.</summary>
public sealed class CurrencyAddSignal
{
    public CurrencyAddSignal(CurrencyType type, float amount)
    {
        Type = type;
        Amount = amount;
    }

    public CurrencyType Type { get; }

    public float Amount { get; }
}
