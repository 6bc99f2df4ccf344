using System.Text.Json.Serialization;
using Arcspire.Engine.Rendering;

namespace Arcspire.Game.Curses;

/// <summary>Editor row of one curse.</summary>
public sealed class CurseDescriptor
{
    public CurseType Type { get; init; } = CurseType.Hercules;

    /// <summary>Localisation key of its name.</summary>
    public string NameAlias { get; init; } = string.Empty;

    /// <summary>Localisation key of its description.</summary>
    public string DescriptionAlias { get; init; } = string.Empty;

    /// <summary>The sprite of its row.</summary>
    public string Icon { get; init; } = string.Empty;

    /// <summary>The shape its indicator shows over a cursed enemy: a primitive's name.</summary>
    public string Texture { get; init; } = nameof(PrimitiveKind.Sphere);

    /// <summary>Tint of its icon and of its indicator.</summary>
    public Color IconColor { get; init; } = Color.White;

    /// <summary>Its strength: a percent, or for the boss curse the largest boss count.</summary>
    public int MaxValue { get; init; }

    /// <summary>The cap of its chance, in percent.</summary>
    public int MaxChance { get; init; }

    /// <summary>The primitive <see cref="Texture"/> names; a sphere for a name that is none.</summary>
    [JsonIgnore]
    public PrimitiveKind Shape => Enum.TryParse<PrimitiveKind>(Texture, ignoreCase: true, out var shape) ? shape : PrimitiveKind.Sphere;
}
