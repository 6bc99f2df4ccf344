using Arcspire.Game.Common;

namespace Arcspire.Game.Cards;

/// <summary>Card inventory and deck slots.</summary>
public sealed class CardsManager : IDisposable
{
    private bool _isInitialized;

    /// <summary>Whether <see cref="Init"/> ran and <see cref="Dispose"/> did not follow yet.</summary>
    public bool IsInitialized => _isInitialized;

    public void Init() => ServiceLifecycle.TryInit(ref _isInitialized, nameof(CardsManager));

    public void Dispose() => ServiceLifecycle.Disposed(ref _isInitialized, nameof(CardsManager));

    public void ReactivateEquippedCards()
    {
        ServiceLifecycle.Trace(nameof(CardsManager), nameof(ReactivateEquippedCards));
    }
}
