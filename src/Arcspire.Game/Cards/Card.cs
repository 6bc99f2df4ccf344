using System.Text.Json.Serialization;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Common;
using Arcspire.Game.Private;
using R3;

namespace Arcspire.Game.Cards;

/// <summary>
/// One card kind of the inventory: its level, its effect value and whether that effect applies now. Only "t" and
/// "l" are saved. The activations run on the clock <see cref="CardsManager"/> attaches: watches once per frame,
/// timers on scaled game time, so they follow the game speed and stand still while the game is paused.
/// </summary>
public sealed class Card : IDisposable
{
    private World? _world;
    private IDisposable? _equipWatch;
    private IDisposable? _usageTimer;
    private IDisposable? _delayedActivationWatch;

    public Card(CardType type, int level)
        : this(type, new ProtectedIntReactiveProperty(level))
    {
    }

    [JsonConstructor]
    internal Card(CardType type, ProtectedIntReactiveProperty? level)
    {
        Type = type;
        Level = level ?? new ProtectedIntReactiveProperty(-1);
    }

    [JsonPropertyName("t")]
    public CardType Type { get; }

    /// <summary>−1 = not found yet, 0 = found once, +1 for every further copy.</summary>
    [JsonPropertyName("l")]
    public ProtectedIntReactiveProperty Level { get; }

    /// <summary>The effect value of the card's grade.</summary>
    [JsonIgnore]
    public ProtectedFloatReactiveProperty Value { get; } = new(0f);

    /// <summary>Whether the card sits in a deck slot.</summary>
    [JsonIgnore]
    public ProtectedBoolReactiveProperty IsEquipped { get; } = new(false);

    /// <summary>Whether the card's effect applies now.</summary>
    [JsonIgnore]
    public ProtectedBoolReactiveProperty IsActive { get; } = new(false);

    /// <summary>The grade its copies reached (0 to the settings' last grade).</summary>
    [JsonIgnore]
    public ProtectedIntReactiveProperty Grade { get; } = new(0);

    /// <summary>Attached after loading; null on an empty card.</summary>
    [JsonIgnore]
    public CardDescriptor? Descriptor { get; internal set; }

    /// <summary>A free deck slot: no card.</summary>
    public static Card CreateEmpty() => new(CardType.Empty, -1);

    /// <summary>Sets the effect on or off; from now on the effect ends once the card leaves the deck.</summary>
    public void Activate(bool isActive)
    {
        IsActive.Value = isActive;
        _equipWatch?.Dispose();
        _equipWatch = Observable.EveryValueChanged(this, static c => c.IsEquipped.Value, Clock.FrameProvider)
            .Subscribe(this, static (isEquipped, card) =>
            {
                if (!isEquipped && card.IsActive.Value)
                {
                    card.IsActive.Value = false;
                }
            });
    }

    /// <summary>Off now, on once the wave number reaches the current one plus <paramref name="wavesCountDelay"/>.</summary>
    public void Activate(int wavesCountDelay)
    {
        Activate(false);
        var activationWave = GameStatsManager.CurrentWaveNumber.Value + wavesCountDelay;
        _delayedActivationWatch?.Dispose();
        _delayedActivationWatch = Observable.EveryValueChanged(GameStatsManager.CurrentWaveNumber, static w => w.Value, Clock.FrameProvider)
            .Where(activationWave, static (wave, target) => wave >= target)
            .Take(1)
            .Subscribe(this, static (_, card) =>
            {
                card._delayedActivationWatch = null;
                card.IsActive.Value = true;
            });
    }

    /// <summary>On for <paramref name="activeDuration"/> seconds of game time.</summary>
    public void Activate(float activeDuration)
    {
        Activate(true);
        _usageTimer?.Dispose();
        _usageTimer = Observable.Timer(TimeSpan.FromSeconds(activeDuration), Clock.ScaledTime)
            .Subscribe(this, static (_, card) =>
            {
                card._usageTimer = null;
                card.IsActive.Value = false;
            });
    }

    /// <summary>
    /// Off for <paramref name="activationInterval"/> seconds, then on for <paramref name="activeDuration"/>, repeated
    /// <paramref name="activationsCount"/> times; no equip watch.
    /// </summary>
    public void Activate(float activationInterval, float activeDuration, int activationsCount)
    {
        _usageTimer?.Dispose();
        _usageTimer = null;
        if (activationsCount <= 0)
        {
            return;
        }

        var world = Clock;
        _usageTimer = Observable.Timer(TimeSpan.FromSeconds(activationInterval), world.ScaledTime)
            .Subscribe((this, activationInterval, activeDuration, activationsCount), static (_, s) => s.Item1.OnCycleOn(s.activationInterval, s.activeDuration, s.activationsCount));
    }

    /// <summary>Ends every watch and timer and switches the effect off.</summary>
    public void Dispose()
    {
        _equipWatch?.Dispose();
        _equipWatch = null;
        _usageTimer?.Dispose();
        _usageTimer = null;
        _delayedActivationWatch?.Dispose();
        _delayedActivationWatch = null;
        IsActive.Value = false;
    }

    /// <summary>The world whose frames and game time drive this card's activations.</summary>
    internal void Attach(World world) => _world = world;

    private World Clock => _world ?? throw new InvalidOperationException($"Card {Type} has no clock: only cards of the CardsManager can be activated.");

    private void OnCycleOn(float interval, float duration, int count)
    {
        IsActive.Value = true;
        _usageTimer = Observable.Timer(TimeSpan.FromSeconds(duration), Clock.ScaledTime)
            .Subscribe((this, interval, duration, count), static (_, s) =>
            {
                s.Item1.IsActive.Value = false;
                s.Item1.Activate(s.interval, s.duration, s.count - 1);
            });
    }
}
