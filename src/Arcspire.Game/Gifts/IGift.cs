namespace Arcspire.Game.Gifts;

/// <summary>A gift window: the prize behind a burst gift box.</summary>
public interface IGift
{
    /// <summary>Raised when the window starts to close, whichever button closed it.</summary>
    event Action? WindowClosed;

    /// <summary>Wires the window's buttons and hides it at once.</summary>
    void Init();

    /// <summary>Unwires the window and hides it at once.</summary>
    void Dispose();

    /// <summary>Whether the window can offer its prize now; it may draw the prize, so it comes right before <see cref="Show"/>.</summary>
    bool IsAvailable();

    /// <summary>Fills in and opens the window and pauses the game.</summary>
    void Show();
}
