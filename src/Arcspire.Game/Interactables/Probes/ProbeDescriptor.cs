/*
 * Init-only values for one probe kind, fixed once built; an initializer that omits Type yields a
 * Plasma row, with IconColor defaulting to white.
 */
using Arcspire.Engine.Rendering;

namespace Arcspire.Game.Interactables.Probes;

/// <summary>Editor row of one probe kind.</summary>
public sealed class ProbeDescriptor
{
    public ProbeType Type { get; init; } = ProbeType.Plasma;

    public string Icon { get; init; } = string.Empty;

    public Color IconColor { get; init; } = Color.White;

    public string NameAlias { get; init; } = string.Empty;

    public string DescriptionAlias { get; init; } = string.Empty;
}
