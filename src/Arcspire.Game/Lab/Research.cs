using System.Text.Json.Serialization;
using Arcspire.Game.Common;
using Arcspire.Game.Private;

namespace Arcspire.Game.Lab;

/// <summary>
/// One laboratory research: its kind, level and the clock ticks at which its running run completes (0 = idle).
/// The ticks are UTC ("u" true), so a time-zone or daylight-saving change does not move a run; saves written
/// before lack "u" and hold local ticks, which the laboratory converts when it loads them.
/// </summary>
public sealed class Research
{
    public Research(ResearchType type, int level, long completionTime)
        : this(type, new ProtectedIntReactiveProperty(level), new ProtectedLongReactiveProperty(completionTime), true)
    {
    }

    [JsonConstructor]
    internal Research(ResearchType type, ProtectedIntReactiveProperty? level, ProtectedLongReactiveProperty? completionTime, bool isUtc)
    {
        Type = type;
        Level = level ?? new ProtectedIntReactiveProperty(1);
        CompletionTime = completionTime ?? new ProtectedLongReactiveProperty(0L);
        IsUtc = isUtc;
        Value = new ProtectedFloatReactiveProperty(Calculator.NextResearchValue(Level.Value, type));
    }

    [JsonPropertyName("t")]
    public ResearchType Type { get; }

    [JsonPropertyName("l")]
    public ProtectedIntReactiveProperty Level { get; }

    /// <summary>UTC ticks (100 ns since 0001-01-01) of the running run's end; 0 while idle.</summary>
    [JsonPropertyName("c")]
    public ProtectedLongReactiveProperty CompletionTime { get; }

    /// <summary>Whether <see cref="CompletionTime"/> is in UTC; false only on a research read from an older save.</summary>
    [JsonPropertyName("u")]
    public bool IsUtc { get; set; }

    /// <summary>Whether a run is going on.</summary>
    [JsonIgnore]
    public bool IsRunning => CompletionTime.Value > 0;

    /// <summary>The effect value of the research's level.</summary>
    [JsonIgnore]
    public ProtectedFloatReactiveProperty Value { get; }
}
