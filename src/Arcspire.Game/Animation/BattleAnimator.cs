using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Tweens;
using Arcspire.Game.Cameras;
using Arcspire.Game.Common;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Interactables.Tower;
using Arcspire.Game.Settings;
using Arcspire.Game.Sound;
using R3;

namespace Arcspire.Game.Animation;

/// <summary>
/// The battle start: a few harmless enemies appear, the tower of the active kind drops from the sky onto the arena
/// centre and blows them away, the light opens and a wave runs across the floor; then the completion action runs and
/// the tower's skills switch on. In top view or without post-processing the tower simply stands there at once.
/// </summary>
public sealed class BattleAnimator : Component
{
    /// <summary>Height the tower drops from.</summary>
    public const float DropHeight = 15f;

    /// <summary>Seconds of game time before the tower drops.</summary>
    public const float DropDelaySeconds = 1.5f;

    /// <summary>Seconds the drop itself takes.</summary>
    public const float DropSeconds = 0.25f;

    private const int MinIntroEnemies = 4;
    private const int MaxIntroEnemies = 10;
    private const float ClosedLightAngle = 1f;
    private const float OpenLightAngle = 179f;

    private DirectionalLight? _mainLight;
    private FloorAnimator? _floorAnimator;
    private TowerManager? _towerManager;
    private EnemyManager? _enemyManager;
    private CameraController? _cameraController;
    private UserSettings? _userSettings;
    private GameRandom? _random;
    private SoundManager? _soundManager;
    private Sequence _spawnTowerSequence;
    private Tween _mainLightTween;
    private IDisposable? _disposable;
    private Vector3 _towerPosition;
    private float _defaultLightIntensity = 1f;
    private float _lightAngle = OpenLightAngle;

    /// <summary>Seconds the light takes to open after the landing.</summary>
    public float MainLightAnimationDuration { get; set; } = 0.6f;

    /// <summary>Ease of the light's opening.</summary>
    public Ease MainLightAnimationEase { get; set; } = Ease.OutQuad;

    /// <summary>The landing's burst, added by the main scene's builder; none plays without it.</summary>
    public ParticleEmitter? TowerSpawnParticles { get; set; }

    /// <summary>
    /// How far the light is open, in degrees from 1 (closed) to 179 (the light's own brightness); the directional
    /// light stands in for a spot light, so the angle scales its intensity.
    /// </summary>
    public float LightAngle => _lightAngle;

    /// <summary>Whether a drop is under way (from the start until the completion action ran or the drop was stopped).</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Hands over the container's services.</summary>
    public void Inject(
        DirectionalLight mainLight,
        FloorAnimator floorAnimator,
        TowerManager towerManager,
        EnemyManager enemyManager,
        CameraController cameraController,
        UserSettings userSettings,
        GameRandom random,
        SoundManager soundManager)
    {
        ArgumentNullException.ThrowIfNull(mainLight);
        ArgumentNullException.ThrowIfNull(floorAnimator);
        ArgumentNullException.ThrowIfNull(towerManager);
        ArgumentNullException.ThrowIfNull(enemyManager);
        ArgumentNullException.ThrowIfNull(cameraController);
        ArgumentNullException.ThrowIfNull(userSettings);
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(soundManager);
        _mainLight = mainLight;
        _floorAnimator = floorAnimator;
        _towerManager = towerManager;
        _enemyManager = enemyManager;
        _cameraController = cameraController;
        _userSettings = userSettings;
        _random = random;
        _soundManager = soundManager;
        _towerPosition = cameraController.RotationPivot;
        _defaultLightIntensity = mainLight.Intensity;
    }

    /// <summary>Plays the battle start; <paramref name="onComplete"/> runs once when the tower has landed and the floor wave has passed.</summary>
    public void PlaySpawnTowerAnimation(Action? onComplete)
    {
        ServiceLifecycle.Trace(nameof(BattleAnimator), nameof(PlaySpawnTowerAnimation));
        IsPlaying = true;
        var settings = _userSettings!.Settings;
        if (_cameraController!.IsTopViewMode || !settings.PostProcessingEnabled)
        {
            SpawnTower();
            Complete(onComplete);
            return;
        }

        SetLightAngle(ClosedLightAngle);
        _cameraController.ZoomIn(true);
        _enemyManager!.SpawnForBattleStartAnimation(_random!.Range(MinIntroEnemies, MaxIntroEnemies));
        var tower = SpawnTower();
        if (tower is null)
        {
            Complete(onComplete);
            return;
        }

        var transform = tower.Transform;
        var scale = transform.LocalScale;
        transform.LocalScale = Vector3.Zero;
        transform.Position = new Vector3(_towerPosition.X, DropHeight, _towerPosition.Z);
        tower.DisableRadiusVisualizer();
        _disposable?.Dispose();
        _disposable = Observable.Timer(TimeSpan.FromSeconds(DropDelaySeconds), World.ScaledTime)
            .Subscribe(_ => Drop(transform, scale, onComplete));
    }

    /// <summary>Stops whatever is still running; a stopped drop never completes.</summary>
    public void StopSpawnTowerAnimation()
    {
        ServiceLifecycle.Trace(nameof(BattleAnimator), nameof(StopSpawnTowerAnimation));
        EndRunning();
        _floorAnimator?.StopWaveAnimation();
        SetLightAngle(OpenLightAngle);
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => EndRunning();

    private TowerBase? SpawnTower()
    {
        _towerManager!.Despawn();
        var active = (TowerType)TowerSelectionController.ActiveTowerType.Value;
        _towerManager.Spawn(Enum.IsDefined(active) ? active : TowerType.Default);
        return TowerManager.SpawnedTower;
    }

    private void Drop(Transform tower, Vector3 scale, Action? onComplete)
    {
        TowerSpawnParticles?.Play();
        _soundManager?.Play(SoundType.TowerSpawnWithExplosion);
        _spawnTowerSequence = World.Tweens().Sequence()
            .Join(tower.TweenScale(scale, DropSeconds))
            .Join(tower.TweenPosition(_towerPosition, DropSeconds))
            .OnComplete(() => Landed(onComplete));
    }

    private void Landed(Action? onComplete)
    {
        _enemyManager!.KillAll();
        _cameraController!.Shake();
        _mainLightTween.Kill();
        _mainLightTween = World.Tweens().To(() => _lightAngle, SetLightAngle, OpenLightAngle, MainLightAnimationDuration)
            .SetEase(MainLightAnimationEase);
        _floorAnimator!.PlayWaveAnimation(() => Complete(onComplete));
    }

    private void Complete(Action? onComplete)
    {
        IsPlaying = false;
        onComplete?.Invoke();
        if (TowerManager.SpawnedTower is { } tower)
        {
            tower.EnableRadiusVisualizer();
            tower.ActivateSkills();
        }

        _cameraController!.ZoomOut(false);
    }

    private void EndRunning()
    {
        _spawnTowerSequence.Kill();
        _mainLightTween.Kill();
        _disposable?.Dispose();
        _disposable = null;
        IsPlaying = false;
    }

    private void SetLightAngle(float angle)
    {
        _lightAngle = angle;
        if (_mainLight is not null)
        {
            _mainLight.Intensity = _defaultLightIntensity * angle / OpenLightAngle;
        }
    }
}
