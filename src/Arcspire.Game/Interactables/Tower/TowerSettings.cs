using Arcspire.Engine.Rendering;

namespace Arcspire.Game.Interactables.Tower;

/// <summary>The tower kinds.</summary>
public sealed class TowerSettings
{
    public IReadOnlyList<TowerDescriptor> Descriptors { get; init; } = [];

    public Color DefaultTowerColor { get; init; } = Color.White;

    /// <summary>Colours of the default tower.</summary>
    public IReadOnlyList<Color> ColorPalette { get; init; } = [];
}
