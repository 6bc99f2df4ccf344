using Arcspire.Engine.Rendering;

namespace Arcspire.Game.Currency;

/// <summary>Editor row of one currency.</summary>
public sealed class CurrencyDescriptor
{
    public CurrencyType Type { get; init; }

    /// <summary>The amount a new player starts with.</summary>
    public float InitialAmount { get; init; }

    /// <summary>Sprite that flies in the add animation.</summary>
    public string IconSpriteColored { get; init; } = string.Empty;

    /// <summary>Sprite of the bars and price buttons.</summary>
    public string IconSprite { get; init; } = string.Empty;

    public Color IconColor { get; init; } = Color.White;
}
