namespace Arcspire.Engine.Physics;

/// <summary>
/// A set of layers as bits (bit n = layer n), used to filter queries. Build masks once (on creation), not per frame:
/// <c>LayerMask.GetMask("Enemy", "EnemyBoss")</c>.
/// </summary>
/// <param name="Value">The layer bits.</param>
public readonly record struct LayerMask(int Value)
{
    /// <summary>Every layer.</summary>
    public static LayerMask All => new(-1);

    /// <summary>No layer.</summary>
    public static LayerMask None => new(0);

    /// <summary>The mask of the named layers; throws for a name that is not a layer (a typo would silently hit nothing).</summary>
    public static LayerMask GetMask(params string[] layerNames)
    {
        ArgumentNullException.ThrowIfNull(layerNames);
        var value = 0;
        foreach (var name in layerNames)
        {
            var layer = Layers.NameToLayer(name);
            if (layer < 0)
            {
                throw new ArgumentException($"There is no physics layer named '{name}'.", nameof(layerNames));
            }

            value |= 1 << layer;
        }

        return new LayerMask(value);
    }

    /// <summary>The mask holding the given layer numbers.</summary>
    public static LayerMask FromLayers(params int[] layers)
    {
        ArgumentNullException.ThrowIfNull(layers);
        var value = 0;
        foreach (var layer in layers)
        {
            ArgumentOutOfRangeException.ThrowIfNegative(layer);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, Layers.Count);
            value |= 1 << layer;
        }

        return new LayerMask(value);
    }

    /// <summary>The layer named <paramref name="layerName"/>, or -1 (see <see cref="Layers.NameToLayer"/>).</summary>
    public static int NameToLayer(string layerName) => Layers.NameToLayer(layerName);

    /// <summary>The name of <paramref name="layer"/>, or an empty string.</summary>
    public static string LayerToName(int layer) => Layers.LayerToName(layer);

    /// <summary>Whether the mask holds <paramref name="layer"/>; layers outside 0..31 are never held.</summary>
    public bool Contains(int layer) => layer >= 0 && layer < Layers.Count && (Value & (1 << layer)) != 0;

    /// <summary>The mask as bits.</summary>
    public static implicit operator int(LayerMask mask) => mask.Value;

    /// <summary>A mask from bits.</summary>
    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>The mask as bits.</summary>
    public int ToInt32() => Value;

    /// <summary>A mask from bits.</summary>
    public static LayerMask FromInt32(int value) => new(value);
}
