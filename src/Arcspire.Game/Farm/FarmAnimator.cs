/*
 * Runs the idle effects of the farm grid on two timers, one for tile colours and jitter, one for
 * lightning. Init takes the bed list from FarmManager, subscribes to settings changes, colours the
 * tiles and starts the timers if post-processing is on. Later settings signals recolour the beds
 * and start or stop the timers. Inject must run before Init, and Dispose returns the component to
 * an idle state from which Init can start it again.
 */
using System.Globalization;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Game.Analytics;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Interactables.Particles;
using Arcspire.Game.Settings;
using Microsoft.Extensions.DependencyInjection;
using R3;

namespace Arcspire.Game.Farm;

/// <summary>
/// Keeps the shown farm alive: empty beds fade between tile colours, random beds jitter, and a chain lightning runs
/// down the grid along a random path. Only the tile colours remain with post-processing off.
/// </summary>
public sealed class FarmAnimator : Component
{
    private readonly List<SceneObject> _chainLightningTargets = [];
    /// <summary>
    /// Scratch list refilled by RotationTick, kept as a field so that a tick needs no new list.
    /// </summary>
    private readonly List<Flowerbed> _idleBeds = [];
    /// <summary>
    /// The caller's own list, not a copy: when FarmManager rebuilds its grid in the same list, the
    /// next tick sees the new beds without another Init.
    /// </summary>
    private IReadOnlyList<Flowerbed> _beds = [];
    private SignalBus _signalBus = null!;
    private ChainLightning.Pool _chainLightningPool = null!;
    private FarmSettings _settings = null!;
    private UserSettings _userSettings = null!;
    private CommonSettings _commonSettings = null!;
    private GameRandom _random = null!;
    private IDisposable? _settingsSubscription;
    private IDisposable? _animationDisposable;
    private IDisposable? _lightningDisposable;

    /// <summary>Whether the jitter and lightning timers run.</summary>
    public bool IsAnimating => _animationDisposable is not null;

    public void Inject(
        SignalBus signalBus,
        ChainLightning.Pool chainLightningPool,
        FarmSettings settings,
        UserSettings userSettings,
        CommonSettings commonSettings,
        [FromKeyedServices(GameRandom.CosmeticKey)] GameRandom random)
    {
        _signalBus = signalBus;
        _chainLightningPool = chainLightningPool;
        _settings = settings;
        _userSettings = userSettings;
        _commonSettings = commonSettings;
        _random = random;
    }

    /// <summary>Starts animating <paramref name="beds"/> (the farm's live list).</summary>
    public void Init(IReadOnlyList<Flowerbed> beds)
    {
        ArgumentNullException.ThrowIfNull(beds);
        // Must come before the assignment below, because Dispose resets _beds. It also drops the
        // earlier subscription, so a repeated Init leaves one handler and one pair of timers.
        Dispose();
        _beds = beds;
        _settingsSubscription = _signalBus.Subscribe<SettingsUpdatedSignal>(OnSettingsUpdated);
        ColorAllBeds();
        if (_userSettings.Settings.PostProcessingEnabled)
        {
            StartAnimation();
        }
    }

    public void Dispose()
    {
        _settingsSubscription?.Dispose();
        _settingsSubscription = null;
        StopAnimation();
        _chainLightningTargets.Clear();
        // Swaps the reference for an empty list instead of clearing it, since the beds belong to
        // the caller.
        _beds = [];
    }

    /// <summary>One jitter tick: empty idle beds fade to a new colour, then up to the tuned count of idle beds jitter.</summary>
    public void RotationTick()
    {
        _idleBeds.Clear();
        foreach (var bed in _beds)
        {
            // Beds in mid-jitter or carrying a crystal keep their colour.
            if (!bed.IsJitter && bed.AttachedCrystal is null)
            {
                bed.PlayColorAnimation(RandomTileColor(), _commonSettings.ColorChangeDuration);
            }
        }

        // The upper bound is exclusive, hence the + 1: a maximum of 3 draws 1 to 3. A maximum of 0
        // or less is raised to 1, so at least one bed is asked for.
        var count = _random.Range(1, Math.Max(1, _settings.AnimationsCountMax) + 1);
        foreach (var bed in _beds)
        {
            if (!bed.IsJitter)
            {
                // Beds with a crystal are listed too; they are left out of the colour fade only.
                _idleBeds.Add(bed);
            }
        }

        for (var started = 0; started < count && _idleBeds.Count > 0; started++)
        {
            var index = _random.Range(0, _idleBeds.Count);
            _idleBeds[index].PlayRotationAnimation(_settings.RotationAngle, _settings.RotationDurationSeconds, _random.Range(0.1f, 0.6f));
            // Drawing without replacement: a bed taken out cannot be picked twice in one tick, and
            // the loop ends early when fewer idle beds than count exist.
            _idleBeds.RemoveAt(index);
        }
    }

    /// <summary>One lightning tick: a bolt from a random top-row bed down to row 0, when the path meets any bed.</summary>
    public void LightningTick()
    {
        _chainLightningTargets.Clear();
        if (_settings.GridSize.Count < 2 || _beds.Count == 0)
        {
            return;
        }

        var x = _settings.GridSize[0];
        var y = _settings.GridSize[1];
        var start = _random.Range(0, x);
        // The end column mirrors the start: with 5 columns, start 1 ends at 3 and start 0 at 4,
        // while the middle column 2 ends below itself.
        var end = Math.Clamp(x - 1 - start, 0, x - 1);
        foreach (var cell in ArrayPathGenerator.RandomPath(_random, x, y, start, end))
        {
            var bed = Find(cell[0], cell[1]);
            if (bed is null)
            {
                AnalyticsFactory.Instance.ProblemDetected(string.Format(CultureInfo.InvariantCulture, "Flowerbed at lightning path coordinates not found: {0}x{1}", cell[0], cell[1]));
                // A missing bed is reported and left out; the bolt still links the beds that were
                // found.
                continue;
            }

            _chainLightningTargets.Add(bed.GrowPoint.SceneObject);
        }

        if (_chainLightningTargets.Count > 0)
        {
            _chainLightningPool.Spawn(_chainLightningTargets);
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => Dispose();

    private Flowerbed? Find(int column, int row)
    {
        foreach (var bed in _beds)
        {
            // Path cells count columns from 0, so they are matched with ArrayCoordinates and not
            // with FarmCoordinates, whose columns run from −side.
            if (bed.ArrayCoordinates.X == column && bed.ArrayCoordinates.Y == row)
            {
                return bed;
            }
        }

        return null;
    }

    private void StartAnimation()
    {
        // Ends running timers first, so a settings signal that arrives while animating restarts
        // them instead of adding a second pair.
        StopAnimation();
        // The 0.1 second floor keeps a zero or negative setting from giving an invalid or
        // constantly firing interval. Both timers run on the world's scaled time, unlike the
        // production timer in FarmManager, which uses unscaled time.
        _animationDisposable = Observable.Interval(TimeSpan.FromSeconds(Math.Max(0.1f, _settings.RotationIntervalSeconds)), World.ScaledTime)
            .Subscribe(this, static (_, self) => self.RotationTick());
        _lightningDisposable = Observable.Interval(TimeSpan.FromSeconds(Math.Max(0.1f, _settings.LightningIntervalSeconds)), World.ScaledTime)
            .Subscribe(this, static (_, self) => self.LightningTick());
    }

    private void StopAnimation()
    {
        _animationDisposable?.Dispose();
        // Setting this to null is what turns IsAnimating false.
        _animationDisposable = null;
        _lightningDisposable?.Dispose();
        _lightningDisposable = null;
    }

    private void ColorAllBeds()
    {
        foreach (var bed in _beds)
        {
            bed.SetColor(RandomTileColor());
        }
    }

    private Color RandomTileColor()
    {
        var colors = _commonSettings.TilesColors;
        // Falls back to the simplified colour when post-processing is off or the palette is empty,
        // which also keeps the index draw from running on an empty list.
        return _userSettings.Settings.PostProcessingEnabled && colors.Count > 0 ? colors[_random.Range(0, colors.Count)] : _commonSettings.TilesSimplifiedColor;
    }

    private void OnSettingsUpdated(SettingsUpdatedSignal signal)
    {
        // Recolours in both cases, because the choice between palette and simplified colour
        // depends on the same setting as the timers.
        ColorAllBeds();
        if (signal.Settings.PostProcessingEnabled)
        {
            StartAnimation();
        }
        else
        {
            StopAnimation();
        }
    }
}
