using Arcspire.Engine.Scenes;

namespace Arcspire.Engine.Rendering;

/// <summary>
/// The world's random source for looks only (particle directions, speeds, lifetimes), kept apart from game
/// randomness so effects never change a battle's outcome. Seeded (default 1), so headless runs repeat exactly;
/// call <see cref="Reseed"/> to change it. Get it with <see cref="Of"/>.
/// </summary>
public sealed class CosmeticRandom : IEngineSystem
{
    /// <summary>The default seed.</summary>
    public const int DefaultSeed = 1;

    /// <summary>The random stream. Main thread only.</summary>
    public Random Random { get; private set; } = new(DefaultSeed);

    /// <summary>The world's source, created with <see cref="DefaultSeed"/> on first use.</summary>
    public static CosmeticRandom Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.GetSystem<CosmeticRandom>() ?? world.AddSystem(new CosmeticRandom());
    }

    /// <summary>Restarts the stream from <paramref name="seed"/>.</summary>
    public void Reseed(int seed) => Random = new Random(seed);

    /// <summary>A float in [0, 1).</summary>
    public float NextFloat() => Random.NextSingle();

    /// <summary>A float in [<paramref name="min"/>, <paramref name="max"/>).</summary>
    public float Range(float min, float max) => min + ((max - min) * Random.NextSingle());
}
