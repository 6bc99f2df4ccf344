/*
 * Runs one reward choice from opening to pick. Init stores the rewards, starts Deal and pauses the
 * game; Deal shows card after card through ShowItem, and a picked card calls OnSelected, which
 * upgrades the reward, fires the signal and calls Dispose. Dispose closes the window rather than
 * ending its life, so Init can open it again. Awake must have run before Init, as it counts the
 * cards.
 */
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Engine.UI;
using Arcspire.Game.Analytics;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Extensions;
using Arcspire.Game.Sound;
using Arcspire.Game.TimeControl;
using R3;

namespace Arcspire.Game.Rewards;

/// <summary>
/// The choice of a probe reward every ten waves: it pauses the game, deals its cards one after another on real
/// time, and on a pick upgrades that reward, announces it with <see cref="RewardSelectedSignal"/> and closes.
/// </summary>
public sealed class RewardSelectWindow : Component, IDisposable
{
    /// <summary>Seconds between two dealt cards.</summary>
    public const float DealInterval = 0.35f;

    private readonly Action<IReward> _onSelected;
    private SignalBus? _signalBus;
    private TimeManager? _timeManager;
    private SoundManager? _soundManager;
    private IDisposable? _disposable;
    private IReward[] _rewards = [];
    private int _rewardItemsCount;

    public RewardSelectWindow()
    {
        _onSelected = OnSelected;
    }

    public required Canvas Canvas { get; init; }

    public required Label WaveText { get; init; }

    public required RectTransform WaveRect { get; init; }

    public required IReadOnlyList<RewardItem> RewardItems { get; init; }

    /// <summary>Whether the window is open.</summary>
    public bool IsOpen => Canvas.Enabled;

    public void Inject(SignalBus signalBus, TimeManager timeManager, SoundManager soundManager)
    {
        _signalBus = signalBus;
        _timeManager = timeManager;
        _soundManager = soundManager;
    }

    /// <summary>Opens with one to three rewards.</summary>
    public void Init(IReward[] rewards)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        // Tests the number of cards counted in Awake, not the rewards passed in; with too few
        // cards it returns before anything is paused or opened.
        if (_rewardItemsCount < 3)
        {
            AnalyticsFactory.Instance.ProblemDetected("Wrong reward items count.");
            return;
        }

        _rewards = rewards;
        // Shows the wave before the current one: when the current number is 11, the text reads 10.
        WaveText.Text = (GameStatsManager.CurrentWaveNumber.Value - 1).AddSpacesToString(true);
        LayoutRebuilder.ForceRebuild(WaveRect);
        Deal(rewards.Length);
        for (var i = rewards.Length; i < RewardItems.Count; i++)
        {
            RewardItems[i].Dispose();
        }

        _timeManager?.PauseTimeScale(this);
        Canvas.Enabled = true;
    }

    /// <summary>Closes: the dealing stops, every card hides and the pause ends.</summary>
    public void Dispose()
    {
        // The interval stops first so that no later tick can show a card on the closed window.
        _disposable?.Dispose();
        _disposable = null;
        foreach (var item in RewardItems)
        {
            // A card that was not dealt has no handler yet, and removing it there does nothing.
            item.Selected -= _onSelected;
            item.Dispose();
        }

        _timeManager?.UnpauseTimeScale(this);
        Canvas.Enabled = false;
    }

    /// <inheritdoc/>
    protected override void Awake() => _rewardItemsCount = RewardItems.Count;

    /// <inheritdoc/>
    protected override void Start()
    {
        Canvas.Enabled = false;
        foreach (var item in RewardItems)
        {
            item.Dispose();
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => _disposable?.Dispose();

    private void Deal(int count)
    {
        _disposable?.Dispose();
        ShowItem(0);
        var tick = 0;
        // With three rewards, card 0 shows at once, ticks 0 and 1 show cards 1 and 2, and tick 2
        // ends the interval. Unscaled time keeps the ticks coming while Init's pause holds the
        // time scale.
        _disposable = Observable.Interval(TimeSpan.FromSeconds(DealInterval), World.UnscaledTime)
            .Subscribe(_ =>
            {
                var k = tick++;
                if (k != count - 1)
                {
                    ShowItem(k + 1);
                }
                else
                {
                    _disposable?.Dispose();
                    _disposable = null;
                }
            });
    }

    private void ShowItem(int index)
    {
        if (index >= _rewards.Length || index >= RewardItems.Count)
        {
            return;
        }

        RewardItems[index].Init(_rewards[index]);
        RewardItems[index].Selected += _onSelected;
    }

    private void OnSelected(IReward reward)
    {
        _soundManager?.Click();
        // Upgrading before the signal lets its listeners read the new level and value.
        reward.Upgrade();
        _signalBus?.Fire(new RewardSelectedSignal());
        Dispose();
    }
}
