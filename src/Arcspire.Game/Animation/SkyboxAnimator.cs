using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Microsoft.Extensions.DependencyInjection;
using R3;

namespace Arcspire.Game.Animation;

/// <summary>
/// Tints the sky by the wave: <see cref="Colorize"/> goes from <see cref="ColorizeMin"/> at wave 0 to
/// <see cref="ColorizeMax"/> at wave 150, and the sky's colours move that far toward <see cref="TintColor"/>.
/// During a battle with post-processing on it follows the wave; otherwise it shows a random wave's tint.
/// </summary>
public sealed class SkyboxAnimator : Component
{
    private SignalBus? _signalBus;
    private GameRandom? _random;
    private readonly CompositeDisposable _subscriptions = new();
    private IDisposable? _disposable;
    private Color _skyColor;
    private Color _skyTopColor;
    private bool _hasBaseColors;
    private bool _isInBattle;

    /// <summary>Tint at wave 0.</summary>
    public float ColorizeMin { get; set; }

    /// <summary>Tint at wave 150.</summary>
    public float ColorizeMax { get; set; } = 0.5f;

    /// <summary>The colour the sky moves toward.</summary>
    public Color TintColor { get; set; } = new(0.55f, 0.12f, 0.3f);

    /// <summary>The tint applied now, between 0 (the sky's own colours) and 1 (<see cref="TintColor"/>).</summary>
    public float Colorize { get; private set; }

    /// <summary>Takes the scene's services; <paramref name="random"/> is the looks-only source.</summary>
    public void Inject(SignalBus signalBus, [FromKeyedServices(GameRandom.CosmeticKey)] GameRandom random)
    {
        ArgumentNullException.ThrowIfNull(signalBus);
        ArgumentNullException.ThrowIfNull(random);
        _signalBus = signalBus;
        _random = random;
    }

    /// <summary>Tints the sky for <paramref name="wave"/>.</summary>
    public void UpdateSkybox(int wave)
    {
        Colorize = ColorizeMin + (wave / (float)Constants.NextDifficultyLevelWavesGoal * (ColorizeMax - ColorizeMin));
        var sky = RenderSettings.Of(World);
        if (!_hasBaseColors)
        {
            _skyColor = sky.SkyColor;
            _skyTopColor = sky.SkyTopColor;
            _hasBaseColors = true;
        }

        sky.SkyColor = Color.Lerp(_skyColor, TintColor, Colorize);
        sky.SkyTopColor = Color.Lerp(_skyTopColor, TintColor, Colorize);
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        _subscriptions.Add(_signalBus!.Subscribe<BattleStartedSignal>(OnBattleStarted));
        _subscriptions.Add(_signalBus.Subscribe<BattleFinishedSignal>(OnBattleFinished));
        _subscriptions.Add(_signalBus.Subscribe<SettingsUpdatedSignal>(OnSettingsUpdated));
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        _subscriptions.Clear();
        _disposable?.Dispose();
        _disposable = null;
        UpdateSkybox(0);
    }

    private void OnBattleStarted()
    {
        _isInBattle = true;
        FollowWave();
    }

    private void OnBattleFinished()
    {
        _isInBattle = false;
        RandomTint();
    }

    private void OnSettingsUpdated(SettingsUpdatedSignal signal)
    {
        if (!_isInBattle)
        {
            return;
        }

        if (signal.Settings.PostProcessingEnabled)
        {
            FollowWave();
        }
        else
        {
            RandomTint();
        }
    }

    private void FollowWave()
    {
        _disposable?.Dispose();
        UpdateSkybox(GameStatsManager.CurrentWaveNumber.Value);
        _disposable = Observable.EveryValueChanged(GameStatsManager.CurrentWaveNumber, static w => w.Value, World.FrameProvider)
            .Subscribe(this, static (wave, sky) => sky.UpdateSkybox(wave));
    }

    private void RandomTint()
    {
        _disposable?.Dispose();
        _disposable = null;
        UpdateSkybox(_random?.Range(0, Constants.NextDifficultyLevelWavesGoal) ?? 0);
    }
}
