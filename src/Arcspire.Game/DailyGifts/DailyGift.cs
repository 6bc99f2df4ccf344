using System.Globalization;
using System.Text.Json.Serialization;
using Arcspire.Game.Common;

namespace Arcspire.Game.DailyGifts;

/// <summary>One saved day of the daily-gift calendar; its date is local midnight.</summary>
public sealed class DailyGift
{
    [JsonConstructor]
    public DailyGift(int day, string availabilityDateStr, bool isClaimed)
    {
        Day = day;
        AvailabilityDateStr = availabilityDateStr ?? string.Empty;
        IsClaimed = isClaimed;
        IsValid = DateTime.TryParseExact(AvailabilityDateStr, Constants.DateTimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date);
        AvailabilityDate = date;
    }

    [JsonPropertyName("d")]
    [JsonPropertyOrder(0)]
    public int Day { get; }

    [JsonPropertyName("c")]
    [JsonPropertyOrder(1)]
    public string AvailabilityDateStr { get; }

    [JsonPropertyName("i")]
    [JsonPropertyOrder(2)]
    public bool IsClaimed { get; set; }

    [JsonIgnore]
    public DateTime AvailabilityDate { get; }

    /// <summary>Whether the saved date reads in the saved form.</summary>
    [JsonIgnore]
    public bool IsValid { get; }
}
