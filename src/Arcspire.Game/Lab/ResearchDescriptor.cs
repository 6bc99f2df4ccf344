namespace Arcspire.Game.Lab;

/// <summary>Editor row of one research kind.</summary>
public sealed class ResearchDescriptor
{
    public ResearchType Type { get; init; }

    public ResearchCategory Category { get; init; } = ResearchCategory.Common;

    public string Name { get; init; } = string.Empty;

    public string Description { get; init; } = string.Empty;

    /// <summary>A research at this value is completed for good.</summary>
    public float MaxValue { get; init; }
}
