using System.Text.Json.Serialization;
using Arcspire.Game.Common.Serialization;

namespace Arcspire.Game.Challenges;

/// <summary>The weekly gift track: challenges collected in this track, the day at whose midnight it expires, and its gifts.</summary>
public sealed class ChallengeGiftsData
{
    /// <summary>The gifts' goals, in track order.</summary>
    public static readonly IReadOnlyList<int> DefaultGoals = [5, 10, 15, 20, 25];

    [JsonPropertyName("c")]
    public int CurrentAmount { get; set; }

    [JsonPropertyName("d")]
    [JsonConverter(typeof(DateTextJsonConverter))]
    public DateTime RenewDate { get; set; }

    [JsonPropertyName("f")]
    public List<GiftData> Gifts { get; set; } = [];

    /// <summary>A fresh track expiring at midnight seven days after <paramref name="today"/>.</summary>
    public static ChallengeGiftsData CreateDefault(DateTime today)
    {
        var data = new ChallengeGiftsData { RenewDate = today.Date.AddDays(ChallengesManager.GiftsRenewDelayDays) };
        foreach (var goal in DefaultGoals)
        {
            data.Gifts.Add(new GiftData { GoalAmount = goal });
        }

        return data;
    }

    /// <summary>One gift of the track.</summary>
    public sealed class GiftData
    {
        [JsonPropertyName("g")]
        public int GoalAmount { get; set; }

        [JsonPropertyName("r")]
        public bool IsRewardCollected { get; set; }
    }
}
