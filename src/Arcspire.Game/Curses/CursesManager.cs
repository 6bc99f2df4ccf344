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
}
