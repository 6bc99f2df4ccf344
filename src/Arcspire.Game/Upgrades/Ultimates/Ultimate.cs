using System.Text.Json.Serialization;
using Arcspire.Game.Private;
using R3;

namespace Arcspire.Game.Upgrades.Ultimates;

/// <summary>
/// One unlocked ultimate with its perks. Outside a battle it is inactive; in a battle it is either active
/// throughout or runs a cycle of waiting and acting on game time (the golden tower).
/// </summary>
public sealed class Ultimate : IDisposable
{
    private IDisposable? _usageTimer;
    private TimeProvider? _gameTime;
    private float _interval;
    private float _duration;
    private int _activationsLeft;

    public Ultimate(UltimateType type, List<UltimatePerk>? perks)
    {
        Type = type;
        Perks = perks ?? [];
    }

    [JsonPropertyName("t")]
    public UltimateType Type { get; }

    [JsonPropertyName("p")]
    public List<UltimatePerk> Perks { get; }

    [JsonIgnore]
    public ProtectedBoolReactiveProperty IsActive { get; } = new(false);

    /// <summary>Null until filled, and on a saved ultimate whose kind has no descriptor.</summary>
    [JsonIgnore]
    public UltimateDescriptor? Descriptor { get; set; }

    /// <summary>Active until <see cref="Dispose"/>.</summary>
    public void Activate()
    {
        CancelUsageTimer();
        IsActive.Value = true;
    }

    /// <summary>
    /// <paramref name="activationsCount"/> cycles on <paramref name="gameTime"/>: <paramref name="activationInterval"/>
    /// seconds inactive, then <paramref name="activeDuration"/> seconds active. A count not above 0 only cancels the
    /// running cycle.
    /// </summary>
    public void Activate(float activationInterval, float activeDuration, int activationsCount, TimeProvider gameTime)
    {
        ArgumentNullException.ThrowIfNull(gameTime);
        _gameTime = gameTime;
        _interval = activationInterval;
        _duration = activeDuration;
        _activationsLeft = activationsCount;
        StartWaiting();
    }

    /// <summary>Ends the cycle and the activation.</summary>
    public void Dispose()
    {
        CancelUsageTimer();
        IsActive.Value = false;
    }

    private static TimeSpan Seconds(float seconds) => TimeSpan.FromSeconds(Math.Max(0f, seconds));

    private void StartWaiting()
    {
        CancelUsageTimer();
        if (_activationsLeft <= 0 || _gameTime is null)
        {
            return;
        }

        _usageTimer = Observable.Timer(Seconds(_interval), _gameTime)
            .Subscribe(this, static (_, ultimate) => ultimate.StartActing());
    }

    private void StartActing()
    {
        IsActive.Value = true;
        _usageTimer?.Dispose();
        _usageTimer = Observable.Timer(Seconds(_duration), _gameTime!)
            .Subscribe(this, static (_, ultimate) => ultimate.EndActing());
    }

    private void EndActing()
    {
        IsActive.Value = false;
        _activationsLeft--;
        StartWaiting();
    }

    private void CancelUsageTimer()
    {
        _usageTimer?.Dispose();
        _usageTimer = null;
    }
}
