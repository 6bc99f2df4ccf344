namespace Arcspire.Game.DailyGifts;

/// <summary>The kinds of daily gifts.</summary>
public enum DailyGiftRewardKind
{
    Currency,
    Research,
    Card,
}
