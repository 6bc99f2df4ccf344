using Arcspire.Engine.Scenes;
using Arcspire.Game.Private;
using R3;

namespace Arcspire.Game.Interactables.Enemy;

/// <summary>
/// The enemies of a world under each slow aura. A set of an aura's value wakes its enemies' updates, so an enemy
/// with nothing else to do sleeps rather than reading the aura every frame, and still reads a new value at its own
/// place in the order of updates of that frame (or of the next, when its place has passed). One watch per aura,
/// made with its first enemy and ended with its last, so nothing outlives the enemies' scene.
/// </summary>
internal sealed class SlowAuraFollowers : IEngineSystem
{
    private readonly List<Aura> _auras = [];
    private Aura? _spare;

    private SlowAuraFollowers()
    {
    }

    /// <summary>The followers of <paramref name="world"/>, made when there are none yet.</summary>
    public static SlowAuraFollowers For(World world) =>
        world.GetSystem<SlowAuraFollowers>() ?? world.AddSystem(new SlowAuraFollowers());

    /// <summary>Enemies following <paramref name="aura"/> now.</summary>
    public int CountOf(ProtectedFloatReactiveProperty aura) => Find(aura)?.Enemies.Count ?? 0;

    /// <summary>Adds <paramref name="enemy"/> to the followers of <paramref name="aura"/>; it must follow no aura.</summary>
    public void Follow(EnemyBase enemy, ProtectedFloatReactiveProperty aura)
    {
        var entry = Find(aura);
        if (entry is null)
        {
            entry = _spare ?? new Aura();
            _spare = null;
            _auras.Add(entry);
            entry.Property = aura;
            entry.Watch = aura.Subscribe(entry, static (_, a) => a.WakeAll());
        }

        enemy.SlowAuraSlot = entry.Enemies.Count;
        entry.Enemies.Add(enemy);
    }

    /// <summary>Takes <paramref name="enemy"/> out of the followers of <paramref name="aura"/>.</summary>
    public void Leave(EnemyBase enemy, ProtectedFloatReactiveProperty aura)
    {
        var entry = Find(aura);
        var slot = enemy.SlowAuraSlot;
        if (entry is null || slot < 0)
        {
            return;
        }

        var enemies = entry.Enemies;
        var last = enemies[^1];
        enemies[slot] = last;
        last.SlowAuraSlot = slot;
        enemies.RemoveAt(enemies.Count - 1);
        enemy.SlowAuraSlot = -1;
        if (enemies.Count > 0)
        {
            return;
        }

        entry.Watch?.Dispose();
        entry.Watch = null;
        entry.Property = null;
        _auras.Remove(entry);
        _spare = entry;
    }

    private Aura? Find(ProtectedFloatReactiveProperty aura)
    {
        foreach (var entry in _auras)
        {
            if (entry.Property == aura)
            {
                return entry;
            }
        }

        return null;
    }

    private sealed class Aura
    {
        public readonly List<EnemyBase> Enemies = [];
        public ProtectedFloatReactiveProperty? Property;
        public IDisposable? Watch;

        public void WakeAll()
        {
            foreach (var enemy in Enemies)
            {
                enemy.WakeForSlowAura();
            }
        }
    }
}
