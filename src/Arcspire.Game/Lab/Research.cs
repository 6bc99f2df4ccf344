using System.Text.Json.Serialization;
using Arcspire.Game.Common;
using Arcspire.Game.Private;

namespace Arcspire.Game.Lab;

/// <summary>One laboratory research: its kind, level and the local clock ticks at which its running run completes (0 = idle).</summary>
public sealed class Research
{
    public Research(ResearchType type, int level, long completionTime)
    {
        Type = type;
        Level = new ProtectedIntReactiveProperty(level);
        CompletionTime = completionTime;
        Value = new ProtectedFloatReactiveProperty(Calculator.NextResearchValue(level, type));
    }

    [JsonPropertyName("t")]
    public ResearchType Type { get; }

    [JsonPropertyName("l")]
    public ProtectedIntReactiveProperty Level { get; }

    [JsonPropertyName("c")]
    public long CompletionTime { get; set; }

    /// <summary>The effect value of the research's level.</summary>
    [JsonIgnore]
    public ProtectedFloatReactiveProperty Value { get; }
}
