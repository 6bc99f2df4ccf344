using Arcspire.Game.Common;

namespace Arcspire.Game.Curses;

/// <summary>The curses of the running difficulty level.</summary>
public sealed class CursesManager : IDisposable
{
    private readonly CurseOfAres _curseOfAres;
    private readonly CurseOfHades _curseOfHades;
    private readonly CurseOfHercules _curseOfHercules;
    private readonly CurseOfHermes _curseOfHermes;
    private bool _isInitialized;

    public CursesManager(CurseOfAres curseOfAres, CurseOfHades curseOfHades, CurseOfHercules curseOfHercules, CurseOfHermes curseOfHermes)
    {
        ArgumentNullException.ThrowIfNull(curseOfAres);
        _curseOfAres = curseOfAres;
        ArgumentNullException.ThrowIfNull(curseOfHades);
        _curseOfHades = curseOfHades;
        ArgumentNullException.ThrowIfNull(curseOfHercules);
        _curseOfHercules = curseOfHercules;
        ArgumentNullException.ThrowIfNull(curseOfHermes);
        _curseOfHermes = curseOfHermes;
    }

    /// <summary>Whether <see cref="Init"/> ran and <see cref="Dispose"/> did not follow yet.</summary>
    public bool IsInitialized => _isInitialized;

    public void Init() => ServiceLifecycle.TryInit(ref _isInitialized, nameof(CursesManager));

    public void Dispose() => ServiceLifecycle.Disposed(ref _isInitialized, nameof(CursesManager));

    // The rolls answer no curse until the curses are built: a new enemy keeps its values and a boss wave one boss.

    /// <summary>Roll of the health curse for a new enemy: on a hit <paramref name="value"/> grows.</summary>
    public bool BoostHealth(ref float value)
    {
        _ = value;
        return false;
    }

    /// <summary>Roll of the damage curse for a new enemy.</summary>
    public bool BoostDamage(ref float value)
    {
        _ = value;
        return false;
    }

    /// <summary>Roll of the speed curse for a new enemy.</summary>
    public bool BoostSpeed(ref float value)
    {
        _ = value;
        return false;
    }

    /// <summary>Roll of the multi-boss curse for a boss wave: on a hit <paramref name="count"/> grows.</summary>
    public bool IsMultiBoss(ref int count)
    {
        _ = count;
        return false;
    }
}
