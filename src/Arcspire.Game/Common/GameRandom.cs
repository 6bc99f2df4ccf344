using System.Numerics;

namespace Arcspire.Game.Common;

/// <summary>
/// The game's one seedable random source. Every draw that can change a battle (chance pools, spawn points,
/// stopping distances, shuffles of game lists) goes through the container's main instance, so a battle with a fixed
/// seed and a fixed frame delta is repeatable; looks-only draws (pitch, flying icons, farm bolts) go through the
/// instance keyed <see cref="CosmeticKey"/>, so they never shift the game stream. Main thread only.
/// </summary>
public sealed class GameRandom
{
    /// <summary>The service key of the cosmetic instance.</summary>
    public const string CosmeticKey = "cosmetic";

    private Random _random;

    public GameRandom(int seed)
    {
        Seed = seed;
        _random = new Random(seed);
    }

    /// <summary>The seed the current stream started from.</summary>
    public int Seed { get; private set; }

    /// <summary>A float in [0, 1).</summary>
    public float Value => _random.NextSingle();

    /// <summary>Restarts the stream from <paramref name="seed"/>.</summary>
    public void Reseed(int seed)
    {
        Seed = seed;
        _random = new Random(seed);
    }

    /// <summary>A double in [0, 1).</summary>
    public double NextDouble() => _random.NextDouble();

    /// <summary>An integer in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>); the minimum when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    /// <summary>A float between <paramref name="min"/> and <paramref name="max"/>.</summary>
    public float Range(float min, float max) => min + ((max - min) * _random.NextSingle());

    /// <summary>A uniform point of the unit disc.</summary>
    public Vector2 InsideUnitCircle()
    {
        var angle = _random.NextSingle() * MathF.Tau;
        var radius = MathF.Sqrt(_random.NextSingle());
        return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
    }

    /// <summary>Shuffles in place: each position in turn swaps with a uniform position from itself to the end.</summary>
    public void Shuffle<T>(Span<T> items)
    {
        for (var i = 0; i < items.Length; i++)
        {
            var j = _random.Next(i, items.Length);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    /// <summary>Shuffles a list in place, as <see cref="Shuffle{T}(Span{T})"/>.</summary>
    public void Shuffle<T>(IList<T> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        for (var i = 0; i < items.Count; i++)
        {
            var j = _random.Next(i, items.Count);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }
}
