using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Tweens;
using Arcspire.Game.Cameras;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Settings;
using Microsoft.Extensions.DependencyInjection;
using R3;

namespace Arcspire.Game.Animation;

/// <summary>
/// The arena floor: the plain floor or the tiled one (by the post-processing setting), tiles that take new palette
/// colours over time at home and at every wave in battle, and the wave that runs across the tiles ring by ring from
/// the tower outward. The scene builder hands it its floors and tiles; the container calls <see cref="Inject"/>.
/// </summary>
public sealed class FloorAnimator : Component
{
    private readonly List<List<MeshRenderer>> _distanceSortedTiles = [];
    private SignalBus? _signalBus;
    private UserSettings? _userSettings;
    private CommonSettings? _commonSettings;
    private GameRandom? _random;
    private Vector3 _towerPosition;
    private int _tilesColorsCount;
    private Sequence _colorChangeSequence;
    private IDisposable? _waveAnimationDisposable;
    private IDisposable? _randomColorAnimationDisposable;
    private IDisposable? _waveTrackDisposable;
    private IDisposable? _battleStatusTackDisposable;
    private IDisposable? _settingsSubscription;
    private bool _isSetUp;

    /// <summary>The plain floor, shown in flat camera mode (built by <see cref="FloorPrefabs"/>).</summary>
    public SceneObject FloorSimple { get; set; } = null!;

    /// <summary>The tiled floor, shown in 3D camera mode (built by <see cref="FloorPrefabs"/>).</summary>
    public SceneObject FloorAdvanced { get; set; } = null!;

    /// <summary>The tiles of the tiled floor, which the wave and the colour changes tint.</summary>
    public IReadOnlyList<MeshRenderer> TilesMeshes { get; set; } = [];

    /// <summary>The tiles grouped by distance ring, nearest ring first.</summary>
    public IReadOnlyList<IReadOnlyList<MeshRenderer>> DistanceSortedTiles => _distanceSortedTiles;

    /// <summary>Takes the scene's services; <paramref name="random"/> is the looks-only source, the camera's pivot stands on the tower.</summary>
    public void Inject(
        SignalBus signalBus,
        UserSettings userSettings,
        CommonSettings commonSettings,
        [FromKeyedServices(GameRandom.CosmeticKey)] GameRandom random,
        CameraController cameraController)
    {
        ArgumentNullException.ThrowIfNull(cameraController);
        ArgumentNullException.ThrowIfNull(signalBus);
        ArgumentNullException.ThrowIfNull(userSettings);
        ArgumentNullException.ThrowIfNull(commonSettings);
        ArgumentNullException.ThrowIfNull(random);
        _signalBus = signalBus;
        _userSettings = userSettings;
        _commonSettings = commonSettings;
        _random = random;
        _towerPosition = cameraController.RotationPivot;
        _tilesColorsCount = commonSettings.TilesColors.Count;
    }

    /// <summary>Runs the wave across the rings, one ring every group interval of game time; <paramref name="onComplete"/> runs at the last ring.</summary>
    public void PlayWaveAnimation(Action? onComplete)
    {
        _waveAnimationDisposable?.Dispose();
        var settings = _commonSettings!;
        var goal = Vector3.UnitY * settings.WaveAnimationHeight;
        var tick = 0;
        _waveAnimationDisposable = Observable.Interval(TimeSpan.FromSeconds(settings.WaveAnimationGroupInterval), World.ScaledTime).Subscribe(_ =>
        {
            if (tick >= _distanceSortedTiles.Count)
            {
                _waveAnimationDisposable?.Dispose();
                _waveAnimationDisposable = null;
                return;
            }

            foreach (var tile in _distanceSortedTiles[tick])
            {
                tile.Color = RandomTileColor();
                tile.Transform.PunchPosition(goal, settings.WaveAnimationTileDuration, vibrato: 0, elasticity: 0f);
            }

            if (tick >= _distanceSortedTiles.Count - 1)
            {
                onComplete?.Invoke();
            }

            tick++;
        });
    }

    /// <summary>Ends the wave and puts every tile back on the floor.</summary>
    public void StopWaveAnimation()
    {
        _waveAnimationDisposable?.Dispose();
        _waveAnimationDisposable = null;
        foreach (var tile in TilesMeshes)
        {
            tile.Transform.KillTweens();
            var local = tile.Transform.LocalPosition;
            tile.Transform.LocalPosition = new Vector3(local.X, 0f, local.Z);
        }
    }

    /// <summary>Every tile fades to a new palette colour (only while the tiled floor shows).</summary>
    public void RandomizeTilesColor()
    {
        _colorChangeSequence.Kill();
        if (FloorSimple.ActiveSelf || _tilesColorsCount == 0)
        {
            return;
        }

        var tweens = World.Tweens();
        _colorChangeSequence = tweens.Sequence();
        foreach (var tile in TilesMeshes)
        {
            var renderer = tile;
            _colorChangeSequence.Join(tweens.ToColor(() => renderer.Color, c => renderer.Color = c, RandomTileColor(), _commonSettings!.ColorChangeDuration));
        }
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        ApplyFloorType(_userSettings?.Settings.PostProcessingEnabled ?? true);
        GroupTiles();
        foreach (var tile in TilesMeshes)
        {
            tile.Color = RandomTileColor();
        }

        _isSetUp = true;
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        _settingsSubscription = _signalBus!.Subscribe<SettingsUpdatedSignal>(OnSettingsUpdated);
        _battleStatusTackDisposable = Observable.EveryValueChanged(ApplicationManager.IsInBattle, static b => b.Value, World.FrameProvider)
            .Subscribe(this, static (inBattle, floor) => floor.OnBattleStatusChanged(inBattle));
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        _settingsSubscription?.Dispose();
        _settingsSubscription = null;
        _waveAnimationDisposable?.Dispose();
        _randomColorAnimationDisposable?.Dispose();
        _waveTrackDisposable?.Dispose();
        _battleStatusTackDisposable?.Dispose();
        _waveAnimationDisposable = null;
        _randomColorAnimationDisposable = null;
        _waveTrackDisposable = null;
        _battleStatusTackDisposable = null;
        _colorChangeSequence.Kill();
    }

    private void OnBattleStatusChanged(bool inBattle)
    {
        if (inBattle)
        {
            _randomColorAnimationDisposable?.Dispose();
            _randomColorAnimationDisposable = null;
            _waveTrackDisposable = Observable.EveryValueChanged(GameStatsManager.CurrentWaveNumber, static w => w.Value, World.FrameProvider)
                .Subscribe(this, static (_, floor) => floor.RecolorWhenSetUp());
            return;
        }

        _waveTrackDisposable?.Dispose();
        _waveTrackDisposable = null;
        var interval = TimeSpan.FromSeconds(_commonSettings!.ColorChangeAnimationInterval);
        _randomColorAnimationDisposable?.Dispose();
        _randomColorAnimationDisposable = Observable.Interval(interval, World.UnscaledTime)
            .Subscribe(this, static (_, floor) => floor.RecolorWhenSetUp());
    }

    private void RecolorWhenSetUp()
    {
        if (_isSetUp)
        {
            RandomizeTilesColor();
        }
    }

    private void OnSettingsUpdated(SettingsUpdatedSignal signal) => ApplyFloorType(signal.Settings.PostProcessingEnabled);

    private void ApplyFloorType(bool postProcessing)
    {
        FloorAdvanced.SetActive(postProcessing);
        FloorSimple.SetActive(!postProcessing);
    }

    // Rings by the rounded squared horizontal distance to the tower, nearest first.
    private void GroupTiles()
    {
        _distanceSortedTiles.Clear();
        var rings = new SortedDictionary<int, List<MeshRenderer>>();
        foreach (var tile in TilesMeshes)
        {
            var key = (int)MathF.Round(HelperMethods.SqrtDistanceXZ(tile.Transform.Position, _towerPosition), MidpointRounding.ToEven);
            if (!rings.TryGetValue(key, out var ring))
            {
                ring = [];
                rings.Add(key, ring);
            }

            ring.Add(tile);
        }

        _distanceSortedTiles.AddRange(rings.Values);
    }

    private Color RandomTileColor()
    {
        var palette = _commonSettings?.TilesColors;
        if (palette is null || palette.Count == 0 || _random is null)
        {
            return Color.Gray;
        }

        return palette[_random.Range(0, palette.Count)];
    }
}
