/*
 * Shows one calendar day as a tile and reports taps on it through an event carrying the day
 * number. The owner injects the localisation before Init, which sets the label and resets the
 * claimed and selected marks. Those two states live in the active flags of their icons, not in
 * separate fields. One tween field holds the selection pulse, which ends on deselection, disabling
 * or destruction.
 */
using System.Globalization;
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;
using Arcspire.Game.Extensions;

namespace Arcspire.Game.DailyGifts;

/// <summary>One day tile of the daily-gift window: its day, a claimed mark and a pulse while selected.</summary>
public sealed class DailyGiftItem : Component
{
    /// <summary>
    /// Kept as one delegate so that enabling and disabling the tile pass the same instance and
    /// allocate nothing new.
    /// </summary>
    private readonly Action _onClick;
    private Localization? _localization;
    private Color _defaultBackgroundColor;
    private Tween _tween;
    private int _day;

    public DailyGiftItem() => _onClick = OnClick;

    /// <summary>Raised with the tile's day when it is tapped.</summary>
    public event Action<int>? Clicked;

    public required Button Button { get; init; }

    public required Image Background { get; init; }

    public required RectTransform BackgroundRect { get; init; }

    public required SceneObject SelectedIcon { get; init; }

    public required SceneObject ClaimedIcon { get; init; }

    public required Label DayText { get; init; }

    /// <summary>The icon of the day's reward kind.</summary>
    public required Image RewardIcon { get; init; }

    public required Color ClaimedBackgroundColor { get; init; }

    public int Day => _day;

    public bool IsClaimed => ClaimedIcon.ActiveSelf;

    public bool IsSelected => SelectedIcon.ActiveSelf;

    public void Inject(Localization localization) => _localization = localization;

    public void Init(int day, bool isClaimed)
    {
        _day = day;
        var word = _localization?.Get("Common/Day") ?? string.Empty;
        // With no localisation the word is empty and TrimStart drops the leftover space, so day 3
        // reads "3".
        DayText.Text = string.Format(CultureInfo.InvariantCulture, "{0} {1}", word, day).TrimStart().ToUpperFirstLetter();
        SetClaimed(isClaimed);
        SetSelected(false);
    }

    public void SetClaimed(bool isClaimed)
    {
        ClaimedIcon.SetActive(isClaimed);
        Background.Color = isClaimed ? ClaimedBackgroundColor : _defaultBackgroundColor;
    }

    public void SetSelected(bool isSelected)
    {
        SelectedIcon.SetActive(isSelected);
        // Killed before a new pulse starts, so selecting a tile twice does not leave two tweens
        // scaling the same rect.
        _tween.Kill();
        if (isSelected)
        {
            BackgroundRect.Transform.PulseScale(ref _tween, 1f, true);
        }
    }

    /// <summary>
    /// Captures the unclaimed colour, so it must run before SetClaimed first writes to the
    /// background.
    /// </summary>
    protected override void Awake() => _defaultBackgroundColor = Background.Color;

    protected override void OnEnable() => Button.OnClick.AddListener(_onClick);

    protected override void OnDisable()
    {
        Button.OnClick.RemoveListener(_onClick);
        _tween.Kill();
    }

    protected override void OnDestroy() => _tween.Kill();

    private void OnClick() => Clicked?.Invoke(_day);
}
