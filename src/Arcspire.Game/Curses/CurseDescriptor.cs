using Arcspire.Engine.Rendering;

namespace Arcspire.Game.Curses;

/// <summary>Editor row of one curse.</summary>
public sealed class CurseDescriptor
{
    public CurseType Type { get; init; } = CurseType.Hercules;

    public string NameAlias { get; init; } = string.Empty;

    public string DescriptionAlias { get; init; } = string.Empty;

    public string Icon { get; init; } = string.Empty;

    public string Texture { get; init; } = string.Empty;

    public Color IconColor { get; init; } = Color.White;

    public int MaxValue { get; init; }

    public int MaxChance { get; init; }
}
