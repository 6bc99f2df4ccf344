namespace Arcspire.Game.Rating;

/// <summary>The store-rating prompt platform.</summary>
public interface IRatingProvider
{
}
