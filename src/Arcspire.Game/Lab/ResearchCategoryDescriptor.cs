namespace Arcspire.Game.Lab;

/// <summary>Editor row of one laboratory column.</summary>
public sealed class ResearchCategoryDescriptor
{
    public ResearchCategory Category { get; init; } = ResearchCategory.Common;

    /// <summary>Localisation key of the column header.</summary>
    public string Name { get; init; } = string.Empty;
}
