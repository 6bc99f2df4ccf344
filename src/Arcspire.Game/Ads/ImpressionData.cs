namespace Arcspire.Game.Ads;

/// <summary>What an advert network hands over with one impression: its raw JSON text.</summary>
public sealed record ImpressionData(string? RawData);
