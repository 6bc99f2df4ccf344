namespace Arcspire.Game.Interactables.Enemy;

/// <summary>Editor row of one enemy kind.</summary>
public sealed class EnemyDescriptor
{
    public EnemyType Type { get; init; }

    /// <summary>Sprite name.</summary>
    public string Icon { get; init; } = string.Empty;

    /// <summary>Localisation key.</summary>
    public string Name { get; init; } = string.Empty;

    /// <summary>Localisation key.</summary>
    public string Description { get; init; } = string.Empty;

    /// <summary>Multiplier of the health formula.</summary>
    public float Health { get; init; } = 1f;

    /// <summary>Multiplier of the default movement speed.</summary>
    public float MovementSpeed { get; init; } = 1f;

    /// <summary>Cash paid for a kill before the wave multiplier.</summary>
    public float CashCost { get; init; } = 1f;

    /// <summary>Coins paid for a kill that drops coins.</summary>
    public float CoinsCost { get; init; } = 1f;

    /// <summary>Percent chance that a spawned enemy carries a coin drop.</summary>
    public float CoinsDropProbability { get; init; }
}
