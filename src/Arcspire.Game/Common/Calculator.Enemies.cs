namespace Arcspire.Game.Common;

/// <summary>Enemy spawn chances, spawn rate and strength.</summary>
public static partial class Calculator
{
    public static float GetEnemyBasicSpawnChance(int waveNumber) => Math.Clamp(waveNumber + 79f, 0f, 100f);

    public static float GetEnemyFastSpawnChance(int waveNumber) => Math.Clamp(0.75f * waveNumber, 0f, 100f);

    public static float GetEnemyTankSpawnChance(int waveNumber) => Math.Clamp(0.5f * (waveNumber - 3f), 0f, 100f);

    public static float GetEnemyShooterSpawnChance(int waveNumber) => Math.Clamp(0.25f * (waveNumber - 10f), 0f, 100f);

    public static float GetEnemyHealerSpawnChance(int waveNumber) => Math.Clamp(0.25f * (waveNumber - 20f), 0f, 20f);

    public static float GetEnemyAmplifierSpawnChance(int waveNumber) => Math.Clamp(0.25f * (waveNumber - 30f), 0f, 20f);

    public static float GetEnemyBasicHiveSpawnChance(int waveNumber) => Math.Clamp(0.275f * (waveNumber - 40f), 0f, 20f);

    public static float GetEnemyFastHiveSpawnChance(int waveNumber) => Math.Clamp(0.3f * (waveNumber - 50f), 0f, 20f);

    public static float GetEnemyShooterHiveSpawnChance(int waveNumber) => Math.Clamp(0.325f * (waveNumber - 60f), 0f, 20f);

    public static bool IsEnemyBasicSpawnAllowed(int waveNumber) => waveNumber > 0;

    public static bool IsEnemyFastSpawnAllowed(int waveNumber) => waveNumber > 0;

    public static bool IsEnemyTankSpawnAllowed(int waveNumber) => waveNumber > 3;

    public static bool IsEnemyShooterSpawnAllowed(int waveNumber) => waveNumber > 10;

    public static bool IsEnemyHealerSpawnAllowed(int waveNumber) => waveNumber > 20;

    public static bool IsEnemyAmplifierSpawnAllowed(int waveNumber) => waveNumber > 30;

    public static bool IsEnemyBasicHiveSpawnAllowed(int waveNumber) => waveNumber > 40;

    public static bool IsEnemyFastHiveSpawnAllowed(int waveNumber) => waveNumber > 50;

    public static bool IsEnemyShooterHiveSpawnAllowed(int waveNumber) => waveNumber > 60;

    /// <summary>The spawn interval factor: 1 at wave 0 down to 0.15 from wave 85; a quarter less with the enemy-balance card.</summary>
    public static float GetEnemySpawnRate(int waveNumber, bool isCardEnemyBalanceInUse)
    {
        var x = Math.Clamp(1f - (0.01f * waveNumber), 0.15f, 1f);
        if (isCardEnemyBalanceInUse)
        {
            x -= 0.25f * x;
        }

        return MathF.Max(x, 0.1125f);
    }

    /// <summary>Health multiplier of an enemy of <paramref name="waveNumber"/> at <paramref name="difficultyLevel"/>.</summary>
    public static float GetEnemyHealth(int waveNumber, int difficultyLevel)
    {
        float d = difficultyLevel;
        return Quadratic(0.35f, -0.025f, 0.675f, d) * GetEnemyHealth(WaveAcrossLevels(waveNumber, difficultyLevel));
    }

    /// <summary>Health multiplier of the wave alone.</summary>
    public static float GetEnemyHealth(int waveNumber) => GetEnemyHealth((float)waveNumber);

    /// <summary>Damage multiplier of an enemy of <paramref name="waveNumber"/> at <paramref name="difficultyLevel"/>.</summary>
    public static float GetEnemyDamage(int waveNumber, int difficultyLevel)
    {
        float d = difficultyLevel;
        return Quadratic(0.045f, -0.025f, 0.98f, d) * GetEnemyDamage(WaveAcrossLevels(waveNumber, difficultyLevel));
    }

    /// <summary>Damage multiplier of the wave alone.</summary>
    public static float GetEnemyDamage(int waveNumber) => GetEnemyDamage((float)waveNumber);

    /// <summary>Cash multiplier of a kill at <paramref name="waveNumber"/>.</summary>
    public static float GetEnemyCashMultiplier(int waveNumber) => 1f + (0.1f * waveNumber);

    private static float GetEnemyHealth(float e) => Quadratic(0.139f, -0.0356f, 2.5147f, e);

    private static float GetEnemyDamage(float e) => Quadratic(0.0266f, 0.0834f, 1.1691f, e);

    // Waves counted across difficulty levels: level d starts at wave 150 (d - 1) + 1.
    private static float WaveAcrossLevels(int waveNumber, int difficultyLevel) =>
        waveNumber + (Constants.NextDifficultyLevelWavesGoal * (difficultyLevel - 1f));
}
