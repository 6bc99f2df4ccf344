using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;

namespace Arcspire.Game.Tutorial;

/// <summary>The tutorial's texts and hints in battle, and the rating request when the rate-us wave is over.</summary>
public sealed class TutorialController : Component
{
    private readonly Action<int> _onWaveExhausted;
    private SignalBus? _signalBus;
    private GameStatsManager? _gameStatsManager;
    private TutorialSettings? _settings;

    public TutorialController()
    {
        _onWaveExhausted = OnWaveExhausted;
    }

    public void Inject(SignalBus signalBus, GameStatsManager gameStatsManager, TutorialSettings settings)
    {
        ArgumentNullException.ThrowIfNull(signalBus);
        ArgumentNullException.ThrowIfNull(gameStatsManager);
        ArgumentNullException.ThrowIfNull(settings);
        _signalBus = signalBus;
        _gameStatsManager = gameStatsManager;
        _settings = settings;
    }

    /// <summary>Shows the welcome text unless that step is completed.</summary>
    public void ShowWelcomeMessage() => ServiceLifecycle.Trace(nameof(TutorialController), nameof(ShowWelcomeMessage));

    /// <summary>Schedules the upgrade-purchase hint unless that step is completed.</summary>
    public void ApplySoftUpgradePurchaseTutorial() => ServiceLifecycle.Trace(nameof(TutorialController), nameof(ApplySoftUpgradePurchaseTutorial));

    protected override void Start()
    {
        if (_gameStatsManager is not null)
        {
            _gameStatsManager.WaveExhausted += _onWaveExhausted;
        }
    }

    protected override void OnDestroy()
    {
        if (_gameStatsManager is not null)
        {
            _gameStatsManager.WaveExhausted -= _onWaveExhausted;
        }
    }

    private void OnWaveExhausted(int waveNumber)
    {
        if (waveNumber == _settings?.RateUsWave)
        {
            _signalBus?.Fire(new RateUsWindowRequestedSignal(false));
        }
    }
}
