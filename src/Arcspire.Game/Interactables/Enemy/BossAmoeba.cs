using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Interactables.Enemy;

/// <summary>
/// The splitting boss: each phase scales its health and size by that phase's factor; until the last phase, a dying
/// amoeba throws smaller amoebas of the next phase. Only the first phase drops the boss reward.
/// </summary>
public sealed class BossAmoeba() : EnemyBase(EnemyType.BossAmoeba, SoundType.ExplosionBig)
{
    private readonly List<EnemyBase> _buds = new(4);

    /// <summary>Its phase, from 1.</summary>
    public int Phase { get; private set; } = 1;

    /// <summary>This phase's percent factor.</summary>
    public float ReducePercent
    {
        get
        {
            var factors = Kinds.BossAmoeba.PhasesReducePercent;
            return factors.Count == 0 ? 100f : factors[Math.Clamp(Phase - 1, 0, factors.Count - 1)];
        }
    }

    /// <inheritdoc/>
    public override bool DropsBossReward => Phase == 1;

    /// <inheritdoc/>
    public override void Init(Vector3 position, int waveNumber, bool hasCoinsDrop, EnemyManager enemyManager)
    {
        base.Init(position, waveNumber, hasCoinsDrop, enemyManager);
        UpdatePhase(1);
    }

    /// <summary>Enters <paramref name="phase"/>: health and size times its factor, and its death sound.</summary>
    public void UpdatePhase(int phase)
    {
        Phase = phase;
        var factor = ReducePercent * 0.01f;
        SetHealth(HealthMax * factor);
        Transform.LocalScale *= factor;
        ExplosionSound = phase == 2 ? SoundType.ExplosionMedium : SoundType.ExplosionSmall;
    }

    /// <inheritdoc/>
    public override void Kill(float criticalFactor)
    {
        if (Phase < Kinds.BossAmoeba.PhasesReducePercent.Count)
        {
            _buds.Clear();
            HiveBuds.Throw(this, Kinds.BossAmoeba, EnemyType.BossAmoeba, Random, hideShadow: false, _buds);
            foreach (var bud in _buds)
            {
                ((BossAmoeba)bud).UpdatePhase(Phase + 1);
            }

            _buds.Clear();
        }

        base.Kill(criticalFactor);
    }

    /// <summary>The pool of BossAmoeba enemies, under the group object "BossAmoeba_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : EnemyPool<BossAmoeba>(scene, template, initialSize, nameof(BossAmoeba));
}
