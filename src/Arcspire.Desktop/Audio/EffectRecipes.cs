/*
 * Maps an effect name to the tone layers that make up its sound; it only describes them and
 * renders no samples. The lookup builds a new array on each call, either from layers written out
 * in place or from the two helpers, for blasts and for note runs, whose results are returned as
 * they are or spread among extra layers. Layer arguments run wave, start, length, first and last
 * frequency, then gain, with times in seconds. Names match exactly, and an unknown one throws, so
 * a new effect needs both an entry in the name list, at its sound kind's position, and a case in
 * the lookup.
 */
using static Arcspire.Desktop.Audio.Waveform;

namespace Arcspire.Desktop.Audio;

/// <summary>
/// How each sound effect is built, by the name the game's sound kinds use. Every name gets its own layers so no two
/// effects sound alike; the mix is peak-normalised afterwards, so gains here only balance layers within one effect.
/// </summary>
internal static class EffectRecipes
{
    /// <summary>The effect names, in the order of the game's sound kinds.</summary>
    public static IReadOnlyList<string> Names { get; } =
    [
        "Click", "ExplosionSmall", "ExplosionMedium", "ExplosionBig", "ShotFromTower", "CriticalShot", "ShotFromEnemy",
        "ExplosionTower", "TowerTakingDamage", "GemDropped", "GemPicked", "EnemyTakingDamage", "ShockWave",
        "LandMineSpawn", "LandMineExplosion", "RecoveryPackageDropped", "RecoveryPackagePicked", "BallLightningHit",
        "PlasmaCannonShot", "PlasmaCannonExplosion", "StunShot", "StunExplosion", "SecondWindActivates",
        "DemonModeActivates", "MissileLaunch", "PoisonSwampAppear", "DeathWave", "GoldenTowerActivated",
        "ShopPurchaseCompleted", "ConfettiExplosion", "NotificationBarAppear", "CannonShot", "MortarShot", "PlasmaShot",
        "RewardItemAppear", "TowerSpawnWithExplosion", "Pop1", "FrostCracks", "CrystalHarvest", "CrystalRecharge",
    ];

    /// <summary>The layers of the effect called <paramref name="name"/>.</summary>
    public static ToneLayer[] For(string name) => name switch
    {
        "Click" => [new(Square, 0f, 0.035f, 1800f, 1400f, 0.6f, 0.001f, 2f), new(Noise, 0f, 0.01f, 9000f, 6000f, 0.4f)],
        "ExplosionSmall" => Explosion(0.35f, 2200f, 90f),
        "ExplosionMedium" => Explosion(0.6f, 1600f, 70f),
        "ExplosionBig" => Explosion(1.0f, 1100f, 50f),
        "ShotFromTower" => [new(Square, 0f, 0.12f, 900f, 300f, 0.7f, 0.001f, 1.2f) { Duty = 0.3f }, new(Noise, 0f, 0.04f, 5000f, 2000f, 0.3f)],
        "CriticalShot" =>
        [
            new(Square, 0f, 0.16f, 1400f, 420f, 0.6f, 0.001f, 1.2f) { Duty = 0.25f },
            new(Sine, 0.02f, 0.25f, 2400f, 2300f, 0.3f, 0.003f, 2.5f),
            new(Noise, 0f, 0.05f, 7000f, 3000f, 0.3f),
        ],
        "ShotFromEnemy" => [new(Triangle, 0f, 0.14f, 520f, 180f, 0.8f, 0.002f, 1.2f), new(Noise, 0f, 0.03f, 2500f, 1200f, 0.2f)],
        "ExplosionTower" =>
        [
            new(Noise, 0f, 1.6f, 1800f, 120f, 1f, 0.003f, 1.6f),
            new(Sine, 0f, 1.2f, 80f, 30f, 0.9f, 0.004f, 1.4f),
            new(Saw, 0f, 0.5f, 140f, 45f, 0.3f, 0.004f, 1.8f),
            new(Crackle, 0.1f, 1.2f, 60f, 60f, 0.4f, 0.01f, 1.5f),
        ],
        "TowerTakingDamage" => [new(Square, 0f, 0.2f, 160f, 90f, 0.6f, 0.002f, 1.3f), new(Noise, 0f, 0.12f, 1500f, 500f, 0.5f)],
        "GemDropped" => [new(Sine, 0f, 0.16f, 800f, 1250f, 0.8f, 0.003f, 1.8f), new(Triangle, 0.05f, 0.12f, 1600f, 1700f, 0.3f)],
        "GemPicked" => Notes(Sine, 0.07f, 0.16f, 0.6f, 1318.5f, 1975.5f),
        "EnemyTakingDamage" => [new(Noise, 0f, 0.08f, 3000f, 600f, 0.8f, 0.001f, 2f), new(Sine, 0f, 0.06f, 260f, 140f, 0.5f)],
        "ShockWave" => [new(Sine, 0f, 0.7f, 220f, 40f, 0.8f, 0.005f, 1.2f), new(Noise, 0f, 0.7f, 400f, 3500f, 0.5f, 0.15f, 1.5f)],
        "LandMineSpawn" => Notes(Square, 0.11f, 0.08f, 0.5f, 1046.5f, 1046.5f),
        "LandMineExplosion" => [.. Explosion(0.5f, 2600f, 100f), new(Square, 0f, 0.05f, 1000f, 700f, 0.3f)],
        "RecoveryPackageDropped" => [new(Triangle, 0f, 0.22f, 700f, 400f, 0.8f, 0.004f, 1.4f)],
        "RecoveryPackagePicked" => Notes(Triangle, 0.08f, 0.18f, 0.7f, 523.3f, 659.3f, 784f, 1046.5f),
        "BallLightningHit" =>
        [
            new(Crackle, 0f, 0.3f, 900f, 900f, 0.8f, 0.001f, 1.2f),
            new(Saw, 0f, 0.25f, 1800f, 600f, 0.3f, 0.001f, 1.5f) { VibratoDepth = 3f, VibratoRate = 40f },
        ],
        "PlasmaCannonShot" => [new(Saw, 0f, 0.35f, 1600f, 200f, 0.5f, 0.002f, 1.3f) { VibratoDepth = 1f, VibratoRate = 25f }, new(Sine, 0f, 0.3f, 400f, 90f, 0.6f)],
        "PlasmaCannonExplosion" => [.. Explosion(0.6f, 2000f, 80f), new(Sine, 0f, 0.5f, 900f, 150f, 0.4f) { VibratoDepth = 2f, VibratoRate = 18f }],
        "StunShot" => [new(Square, 0f, 0.2f, 700f, 500f, 0.6f, 0.002f, 1.1f) { VibratoDepth = 2f, VibratoRate = 30f, Duty = 0.4f }],
        "StunExplosion" =>
        [
            new(Sine, 0f, 0.55f, 523f, 523f, 0.5f, 0.002f, 2f),
            new(Sine, 0f, 0.5f, 1397f, 1397f, 0.35f, 0.002f, 2.2f),
            new(Sine, 0f, 0.45f, 2213f, 2213f, 0.25f, 0.002f, 2.5f),
            new(Noise, 0f, 0.15f, 4000f, 1500f, 0.4f),
        ],
        "SecondWindActivates" =>
        [
            new(Saw, 0f, 0.8f, 300f, 1200f, 0.35f, 0.05f, 1f),
            new(Saw, 0f, 0.8f, 303f, 1212f, 0.35f, 0.05f, 1f),
            new(Noise, 0f, 0.8f, 800f, 6000f, 0.2f, 0.3f, 1.2f),
        ],
        "DemonModeActivates" =>
        [
            new(Saw, 0f, 0.9f, 55f, 110f, 0.5f, 0.05f, 0.8f) { VibratoDepth = 0.5f, VibratoRate = 6f },
            new(Saw, 0f, 0.9f, 56.5f, 112f, 0.5f, 0.05f, 0.8f),
            new(Square, 0.3f, 0.6f, 220f, 330f, 0.25f, 0.05f, 1.2f),
        ],
        "MissileLaunch" => [new(Noise, 0f, 0.6f, 500f, 5000f, 0.8f, 0.04f, 1.2f), new(Saw, 0f, 0.5f, 120f, 380f, 0.25f, 0.03f, 1.3f)],
        "PoisonSwampAppear" =>
        [
            new(Sine, 0f, 0.12f, 300f, 600f, 0.5f), new(Sine, 0.12f, 0.12f, 260f, 520f, 0.5f),
            new(Sine, 0.26f, 0.12f, 340f, 700f, 0.5f), new(Sine, 0.42f, 0.12f, 280f, 560f, 0.5f),
            new(Sine, 0.58f, 0.15f, 320f, 640f, 0.5f), new(Noise, 0f, 0.8f, 400f, 300f, 0.25f, 0.1f, 1f),
        ],
        "DeathWave" =>
        [
            new(Saw, 0f, 1.2f, 300f, 40f, 0.5f, 0.01f, 1.1f),
            new(Noise, 0f, 1.2f, 2500f, 200f, 0.5f, 0.02f, 1.3f),
            new(Sine, 0f, 1f, 90f, 30f, 0.6f),
        ],
        "GoldenTowerActivated" =>
        [
            .. Notes(Triangle, 0f, 1f, 0.35f, 523.3f, 659.3f, 784f),
            .. Notes(Sine, 0.08f, 0.6f, 0.3f, 1046.5f, 1318.5f, 1568f, 2093f),
        ],
        "ShopPurchaseCompleted" =>
        [
            new(Square, 0f, 0.1f, 987.8f, 987.8f, 0.5f, 0.002f, 1.5f) { Duty = 0.25f },
            new(Square, 0.09f, 0.35f, 1318.5f, 1318.5f, 0.5f, 0.002f, 1.8f) { Duty = 0.25f },
            new(Noise, 0.09f, 0.05f, 9000f, 8000f, 0.2f),
        ],
        "ConfettiExplosion" =>
        [
            new(Noise, 0f, 0.08f, 6000f, 1000f, 0.8f, 0.001f, 2f),
            new(Sine, 0.06f, 0.08f, 2600f, 2600f, 0.25f), new(Sine, 0.14f, 0.08f, 3100f, 3100f, 0.25f),
            new(Sine, 0.22f, 0.08f, 2300f, 2300f, 0.25f), new(Sine, 0.3f, 0.1f, 3500f, 3500f, 0.25f),
            new(Crackle, 0.05f, 0.5f, 40f, 40f, 0.3f),
        ],
        "NotificationBarAppear" => Notes(Sine, 0.1f, 0.22f, 0.6f, 880f, 1174.7f),
        "CannonShot" => [new(Sine, 0f, 0.3f, 160f, 45f, 1f, 0.001f, 1.3f), new(Noise, 0f, 0.2f, 3000f, 300f, 0.6f, 0.001f, 1.5f)],
        "MortarShot" => [new(Sine, 0f, 0.45f, 110f, 35f, 1f, 0.002f, 1.1f), new(Noise, 0f, 0.35f, 1200f, 150f, 0.5f, 0.002f, 1.2f)],
        "PlasmaShot" => [new(Saw, 0f, 0.15f, 2000f, 500f, 0.5f, 0.001f, 1.4f), new(Sine, 0f, 0.12f, 1200f, 300f, 0.4f)],
        "RewardItemAppear" => [new(Sine, 0f, 0.35f, 600f, 1800f, 0.6f, 0.01f, 1.2f), new(Triangle, 0.1f, 0.25f, 1200f, 2400f, 0.3f)],
        "TowerSpawnWithExplosion" =>
        [
            new(Noise, 0f, 0.6f, 300f, 4000f, 0.5f, 0.5f, 0.3f),
            new(Saw, 0f, 0.6f, 80f, 240f, 0.2f, 0.5f, 0.3f),
            .. Explosion(0.8f, 1800f, 60f, start: 0.6f),
        ],
        "Pop1" => [new(Sine, 0f, 0.07f, 650f, 160f, 1f, 0.001f, 1.2f)],
        "FrostCracks" =>
        [
            new(Crackle, 0f, 0.5f, 220f, 220f, 0.8f, 0.001f, 1f),
            new(Sine, 0f, 0.4f, 3200f, 2800f, 0.15f, 0.002f, 2f),
        ],
        "CrystalHarvest" => Notes(Sine, 0.07f, 0.3f, 0.5f, 1568f, 2093f, 2637f, 3136f),
        "CrystalRecharge" =>
        [
            new(Sine, 0f, 0.6f, 400f, 1600f, 0.5f, 0.1f, 0.8f) { VibratoDepth = 0.3f, VibratoRate = 12f },
            new(Sine, 0f, 0.6f, 800f, 3200f, 0.2f, 0.1f, 0.8f),
        ],
        _ => throw new ArgumentException($"No recipe for the effect \"{name}\".", nameof(name)),
    };

    /// <summary>
    /// Builds a blast from three layers that begin together: noise falling from the brightness to
    /// 100, a sine falling one octave to the thump, and a crackle. The sine lasts 0.7 of the
    /// duration and the crackle 0.8, so the noise is the last to end. Gains are fixed, so sizes
    /// differ only by length and pitch: the big explosion has one second of noise from 1100 and a
    /// 0.7 second sine from 100 down to 50. The start shifts all three layers; the tower spawn
    /// passes 0.6, exactly when its rising layers end, and its noise then runs until 1.4.
    /// </summary>
    private static ToneLayer[] Explosion(float duration, float brightness, float thump, float start = 0f) =>
    [
        new(Noise, start, duration, brightness, 100f, 1f, 0.002f, 1.8f),
        new(Sine, start, duration * 0.7f, thump * 2f, thump, 0.9f, 0.002f, 1.5f),
        new(Crackle, start, duration * 0.8f, 30f, 30f, 0.3f, 0.01f, 1.5f),
    ];

    /// <summary>
    /// Turns a list of frequencies into one steady tone each, in the given order, with each tone
    /// starting one step after the last. The step and the length are independent: 0.08 with 0.18,
    /// as for the picked recovery package, makes its four notes overlap, starting at 0, 0.08, 0.16
    /// and 0.24 and ending at 0.42, while 0.11 with 0.08 leaves a gap of 0.03 between the two land
    /// mine beeps. A step of 0 sounds the tones together as a chord, which the golden tower effect
    /// uses under its faster run.
    /// </summary>
    private static ToneLayer[] Notes(Waveform wave, float step, float length, float gain, params float[] frequencies)
    {
        // One layer per frequency, so a call without frequencies gives an empty array instead of
        // failing. The array is new on each call, so a caller may return it directly or spread it
        // into a larger effect.
        var layers = new ToneLayer[frequencies.Length];
        for (var i = 0; i < frequencies.Length; i++)
        {
            // Passing the same frequency as first and last keeps the pitch from gliding. The first
            // tone is always at 0, since there is no start offset to add; a delayed run would need
            // a new parameter, as the explosion helper has. Each tone gets the full gain rather
            // than a share of it, so tones that overlap add up, and a chord weighs more against
            // the other layers of its effect than a single note does.
            layers[i] = new ToneLayer(wave, i * step, length, frequencies[i], frequencies[i], gain, 0.003f, 1.6f);
        }

        return layers;
    }
}
