namespace Arcspire.Game.Rating;

/// <summary>The store-rating prompt platform.</summary>
public interface IRatingProvider
{
    void Init();

    /// <summary>Asks whether the prompt may be shown; <paramref name="result"/> true shows it.</summary>
    void RequestReviewFlow(Action<bool> result);

    /// <summary>Opens the game's page of the store for a rating.</summary>
    void OpenNativeRating();
}
