using Arcspire.Engine.Localisation;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Tweens;
using Arcspire.Game.Analytics;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Sound;
using R3;

namespace Arcspire.Game.UI.Buttons;

/// <summary>
/// A tab bar: one <see cref="ButtonToggle"/> per tab, the active one faded in, the others out. Screens follow
/// <see cref="ActiveButtonIndex"/> (−1 = none) to switch their content. Tabs can be locked with a reason, shown as an
/// info popup when the player taps them. <see cref="Init"/> and <see cref="Dispose"/> bracket each opening.
/// </summary>
public sealed class ButtonsToggleGroup : Component, IDisposable
{
    private SignalBus? _signalBus;
    private SoundManager? _soundManager;
    private Localization? _localization;
    private Action[] _clickListeners = [];
    private bool[] _buttonsSubscribed = [];
    private string?[] _defaultSprites = [];
    private Dictionary<int, (string Title, string Description)> _lockInfo = [];
    private int[]? _lockedIndexes;

    public required IReadOnlyList<ButtonToggle> Buttons { get; init; }

    public string? LockSprite { get; init; }

    /// <summary>Whether tapping the active tab turns every tab off.</summary>
    public bool CanBeCompletelyOff { get; init; }

    public float ActiveButtonAlpha { get; init; } = 1f;

    /// <summary>The alpha of each tab while inactive, by index.</summary>
    public IReadOnlyList<float> InactiveButtonAlphas { get; init; } = [];

    public float AnimationTime { get; init; } = 0.15f;

    public Ease AnimationEase { get; init; } = Ease.OutQuad;

    public int ButtonsCount => Buttons.Count;

    public ReactiveProperty<int> ActiveButtonIndex { get; } = new(-1);

    public void Inject(SignalBus signalBus, SoundManager soundManager, Localization localization)
    {
        ArgumentNullException.ThrowIfNull(signalBus);
        ArgumentNullException.ThrowIfNull(soundManager);
        ArgumentNullException.ThrowIfNull(localization);
        _signalBus = signalBus;
        _soundManager = soundManager;
        _localization = localization;
    }

    /// <summary>Unlocks every tab (the lock texts stay), subscribes the tabs and selects <paramref name="index"/> without the click sound.</summary>
    public void Init(int index)
    {
        _lockedIndexes = null;
        for (var i = 0; i < Buttons.Count; i++)
        {
            var toggle = Buttons[i];
            toggle.SceneObject.SetActive(true);
            toggle.Image.Sprite = _defaultSprites[i];
            if (!_buttonsSubscribed[i])
            {
                toggle.Button.OnClick.AddListener(_clickListeners[i]);
                _buttonsSubscribed[i] = true;
            }

            if (i != index)
            {
                toggle.SetAlpha(InactiveAlpha(i));
            }
        }

        ActiveButtonIndex.Value = -1;
        Select(index, withSound: false);
    }

    /// <summary>Selects <paramref name="index"/> as a tap would, with the click sound.</summary>
    public void ManualSwitch(int index) => Select(index, withSound: true);

    /// <summary>Whether the tab at <paramref name="index"/> is locked.</summary>
    public bool IsLocked(int index) => _lockedIndexes is not null && Array.IndexOf(_lockedIndexes, index) >= 0;

    /// <summary>Locks the tabs named by the map's keys; each shows the lock sprite and, when tapped, its (title, description) keys.</summary>
    public void Lock(IReadOnlyDictionary<int, (string Title, string Description)> lockInfo)
    {
        ArgumentNullException.ThrowIfNull(lockInfo);
        _lockInfo = new Dictionary<int, (string Title, string Description)>(lockInfo);
        _lockedIndexes = [.. lockInfo.Keys];
        foreach (var i in _lockedIndexes)
        {
            if (i >= 0 && i < Buttons.Count)
            {
                Buttons[i].Image.Sprite = LockSprite;
            }
        }
    }

    public void Dispose()
    {
        for (var i = 0; i < _buttonsSubscribed.Length; i++)
        {
            if (_buttonsSubscribed[i])
            {
                Buttons[i].Button.OnClick.RemoveListener(_clickListeners[i]);
                _buttonsSubscribed[i] = false;
            }
        }
    }

    protected override void Awake()
    {
        _clickListeners = new Action[Buttons.Count];
        _buttonsSubscribed = new bool[Buttons.Count];
        _defaultSprites = new string?[Buttons.Count];
        for (var i = 0; i < Buttons.Count; i++)
        {
            var index = i;
            _clickListeners[i] = () => Select(index, withSound: true);
            _defaultSprites[i] = Buttons[i].Image.Sprite;
        }
    }

    protected override void OnDestroy() => Dispose();

    private void Select(int index, bool withSound)
    {
        if (withSound)
        {
            _soundManager?.Click();
        }

        if (index < 0 || index >= Buttons.Count)
        {
            AnalyticsFactory.Instance.ProblemDetected($"Unable to select button index {index}.");
            return;
        }

        if (IsLocked(index))
        {
            ShowLockReason(index);
            return;
        }

        var active = ActiveButtonIndex.Value;
        if (index == active)
        {
            if (CanBeCompletelyOff)
            {
                Buttons[index].FadeOut(InactiveAlpha(index), AnimationTime, AnimationEase);
                ActiveButtonIndex.Value = -1;
            }

            return;
        }

        if (active >= 0 && active < Buttons.Count)
        {
            Buttons[active].FadeOut(InactiveAlpha(active), AnimationTime, AnimationEase);
        }

        Buttons[index].FadeIn(ActiveButtonAlpha, AnimationTime, AnimationEase);
        ActiveButtonIndex.Value = index;
    }

    private void ShowLockReason(int index)
    {
        if (!_lockInfo.TryGetValue(index, out var info))
        {
            AnalyticsFactory.Instance.ProblemDetected($"Unable to find unlock reason for button index {index}.");
            return;
        }

        var title = _localization?.Get(info.Title) ?? info.Title;
        var description = _localization?.Get(info.Description) ?? info.Description;
        _signalBus?.Fire(new InfoPopupRequestedSignal(title, description, LockSprite, false, null));
    }

    private float InactiveAlpha(int index) => index < InactiveButtonAlphas.Count ? InactiveButtonAlphas[index] : 0.5f;
}
