using Arcspire.Game.Interactables.Enemy;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>
/// Scratch lists of enemies shared by the weapons on a thread: a weapon rents one for a scan and gives it back
/// after, so a scan inside another's hits takes a second list, and the lists grow to the largest scan any weapon
/// made instead of each pooled weapon's own list growing to its own peak long after the battle settled.
/// </summary>
internal static class SharedEnemyLists
{
    [ThreadStatic]
    private static Stack<List<EnemyBase>>? _free;

    public static List<EnemyBase> Rent() => (_free ??= new()).TryPop(out var list) ? list : new List<EnemyBase>(16);

    /// <summary>Empties <paramref name="list"/> and keeps it for the next scan.</summary>
    public static void Return(List<EnemyBase> list)
    {
        list.Clear();
        (_free ??= new()).Push(list);
    }
}
