using System.Globalization;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Analytics;
using Arcspire.Game.Common;
using R3;

namespace Arcspire.Game.Curses;

/// <summary>
/// The curses of the current difficulty level: re-tunes the four rolls whenever the level changes (looked at once
/// per frame, in battle and between battles) and answers the new enemies' and the boss waves' rolls.
/// </summary>
public sealed class CursesManager : IDisposable
{
    /// <summary>The factor an enemy keeps when no curse hits.</summary>
    public const float DefaultMultiplier = 1f;

    private readonly List<ICurse> _curses;
    private readonly CurseOfHades _curseOfHades;
    private readonly GameRandom _random;
    private readonly World _world;
    private IDisposable? _difficultyLevelTrackDisposable;
    private bool _isInitialized;
    private BoolChanceResolver _healthMultiplierChance;
    private BoolChanceResolver _damageMultiplierChance;
    private BoolChanceResolver _speedMultiplierChance;
    private BoolChanceResolver _multiBossChance;
    private float _healthMultiplier = DefaultMultiplier;
    private float _damageMultiplier = DefaultMultiplier;
    private float _speedMultiplier = DefaultMultiplier;

    public CursesManager(CurseOfAres curseOfAres, CurseOfHades curseOfHades, CurseOfHercules curseOfHercules, CurseOfHermes curseOfHermes, GameRandom random, World world)
    {
        ArgumentNullException.ThrowIfNull(curseOfAres);
        ArgumentNullException.ThrowIfNull(curseOfHades);
        ArgumentNullException.ThrowIfNull(curseOfHercules);
        ArgumentNullException.ThrowIfNull(curseOfHermes);
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(world);
        _curses = [curseOfAres, curseOfHades, curseOfHercules, curseOfHermes];
        _curseOfHades = curseOfHades;
        _random = random;
        _world = world;
        Descriptors = [curseOfAres.GetDescriptor(), curseOfHades.GetDescriptor(), curseOfHercules.GetDescriptor(), curseOfHermes.GetDescriptor()];
        _healthMultiplierChance = new BoolChanceResolver(random, 0f);
        _damageMultiplierChance = new BoolChanceResolver(random, 0f);
        _speedMultiplierChance = new BoolChanceResolver(random, 0f);
        _multiBossChance = new BoolChanceResolver(random, 0f);
    }

    /// <summary>The number of curse kinds.</summary>
    public const int CursesCount = 4;

    /// <summary>The curses' descriptors, in the curses' order.</summary>
    public IReadOnlyList<CurseDescriptor> Descriptors { get; }

    /// <summary>Whether <see cref="Init"/> ran and <see cref="Dispose"/> did not follow yet.</summary>
    public bool IsInitialized => _isInitialized;

    /// <summary>Tunes the rolls to the current difficulty level and follows it until <see cref="Dispose"/>.</summary>
    public void Init()
    {
        if (!ServiceLifecycle.TryInit(ref _isInitialized, nameof(CursesManager)))
        {
            return;
        }

        UpdateCurses(GameStatsManager.DifficultyLevelCurrent.Value);
        _difficultyLevelTrackDisposable = Observable.EveryValueChanged(GameStatsManager.DifficultyLevelCurrent, static d => d.Value, _world.FrameProvider)
            .Skip(1)
            .Subscribe(this, static (level, manager) => manager.UpdateCurses(level));
    }

    public void Dispose()
    {
        _difficultyLevelTrackDisposable?.Dispose();
        _difficultyLevelTrackDisposable = null;
        ServiceLifecycle.Disposed(ref _isInitialized, nameof(CursesManager));
    }

    /// <summary>Roll of the health curse for a new enemy: on a hit <paramref name="value"/> grows by its percent.</summary>
    public bool BoostHealth(ref float value) => Boost(_healthMultiplierChance, _healthMultiplier, ref value);

    /// <summary>Roll of the damage curse for a new enemy.</summary>
    public bool BoostDamage(ref float value) => Boost(_damageMultiplierChance, _damageMultiplier, ref value);

    /// <summary>Roll of the speed curse for a new enemy.</summary>
    public bool BoostSpeed(ref float value) => Boost(_speedMultiplierChance, _speedMultiplier, ref value);

    /// <summary>Roll of the multi-boss curse for a boss wave: on a hit <paramref name="count"/> becomes a fresh draw of its boss count.</summary>
    public bool IsMultiBoss(ref int count)
    {
        if (!_multiBossChance.Get())
        {
            return false;
        }

        count = _curseOfHades.GetValue(GameStatsManager.DifficultyLevelCurrent.Value);
        return true;
    }

    /// <summary>The curses in force at the current difficulty level, in the curses' order.</summary>
    public ICurse[] GetAvailableCurses() => GetAvailableCurses(GameStatsManager.DifficultyLevelCurrent.Value);

    /// <summary>The curses in force at <paramref name="difficultyLevel"/>, in the curses' order.</summary>
    public ICurse[] GetAvailableCurses(int difficultyLevel) => _curses.Where(c => c.IsAvailable(difficultyLevel)).ToArray();

    /// <summary>The curse of <paramref name="type"/>; a reported problem and the first curse when there is none.</summary>
    public ICurse GetCurse(CurseType type)
    {
        foreach (var curse in _curses)
        {
            if (curse.GetCurseType() == type)
            {
                return curse;
            }
        }

        AnalyticsFactory.Instance.ProblemDetected(string.Format(CultureInfo.InvariantCulture, "Unable to get curse of type {0}", type));
        return _curses[0];
    }

    private static bool Boost(BoolChanceResolver chance, float multiplier, ref float value)
    {
        if (!chance.Get())
        {
            return false;
        }

        value += value * multiplier;
        return true;
    }

    private void UpdateCurses(int level)
    {
        _healthMultiplierChance.Dispose();
        _damageMultiplierChance.Dispose();
        _speedMultiplierChance.Dispose();
        _multiBossChance.Dispose();
        _healthMultiplier = DefaultMultiplier;
        _damageMultiplier = DefaultMultiplier;
        _speedMultiplier = DefaultMultiplier;
        Tune(GetCurse(CurseType.Hercules), level, ref _healthMultiplierChance, ref _healthMultiplier);
        Tune(GetCurse(CurseType.Ares), level, ref _damageMultiplierChance, ref _damageMultiplier);
        Tune(GetCurse(CurseType.Hermes), level, ref _speedMultiplierChance, ref _speedMultiplier);
        if (_curseOfHades.IsAvailable(level))
        {
            _multiBossChance = new BoolChanceResolver(_random, _curseOfHades.GetChance(level));
        }
    }

    private void Tune(ICurse curse, int level, ref BoolChanceResolver chance, ref float multiplier)
    {
        if (!curse.IsAvailable(level))
        {
            return;
        }

        chance = new BoolChanceResolver(_random, curse.GetChance(level));
        multiplier = curse.GetValue(level) * 0.01f;
    }
}
