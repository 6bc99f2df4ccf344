/*
 * Runs a gift window from opening to closing, while derived classes decide the prize. The expected
 * order is InjectGift, Init, a successful IsAvailable, then Show, which calls Configure, pauses
 * the game and pops the parts in. A click calls GrantFree or GrantFull and then Hide, which raises
 * WindowClosed, ends further gifts if the player asked for that, and lifts the pause. The window
 * passes itself as the key for pausing and unpausing, so both calls must use the same instance.
 */
using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;
using Arcspire.Game.Ads;
using Arcspire.Game.Common;
using Arcspire.Game.Extensions;
using Arcspire.Game.Sound;
using Arcspire.Game.TimeControl;
using Arcspire.Game.UI.Buttons;

namespace Arcspire.Game.Gifts;

/// <summary>
/// What the four gift windows share: over the paused game they offer a free part (get one) or the whole prize for
/// a rewarded advert (get all; free and the only choice while adverts are off), with a toggle that ends the gifts for
/// the rest of the battle. The two extras of the whole prize pop in after the window.
/// </summary>
public abstract class GiftWindowBase : Component, IGift
{
    private const float PopupSeconds = 0.35f;

    /// <summary>
    /// Created once, so that Dispose can take the toggle handler off again and repeated Init calls
    /// reuse the same instances.
    /// </summary>
    private readonly Action _onGetRewarded;
    private readonly Action _onGetOne;
    private readonly Action<bool> _onToggleChanged;
    /// <summary>
    /// Holds either the opening sequence or the closing pop-out; each new one first kills the
    /// other, since both scale the window.
    /// </summary>
    private Tween _tween;
    /// <summary>
    /// Only Dispose sets this back to false, so the request outlasts closing and reopening the
    /// window.
    /// </summary>
    private bool _isNoMoreRequested;

    protected GiftWindowBase()
    {
        _onGetRewarded = OnGetRewardedClicked;
        _onGetOne = OnGetOneClicked;
        _onToggleChanged = _ => _isNoMoreRequested = true;
    }

    public event Action? WindowClosed;

    public required GiftWindowParts Parts { get; init; }

    public Canvas Canvas => Parts.Canvas;

    public RectTransform Window => Parts.Window;

    /// <summary>Get all: the whole prize, after an advert while adverts are on.</summary>
    public ButtonRewarded ButtonGetRewarded => Parts.ButtonGetRewarded;

    /// <summary>Get one: the free part.</summary>
    public ButtonBase ButtonGetOne => Parts.ButtonGetOne;

    public RectTransform ButtonsRect => Parts.ButtonsRect;

    public ToggleSwitch NoMoreToggle => Parts.NoMoreToggle;

    public Image FreeItemIcon => Parts.FreeItemIcon;

    public Label FreeItemAmount => Parts.FreeItemAmount;

    public RectTransform RewardItemOne => Parts.RewardItemOne;

    public Image RewardItemOneIcon => Parts.RewardItemOneIcon;

    public Label RewardItemOneAmount => Parts.RewardItemOneAmount;

    public RectTransform RewardItemTwo => Parts.RewardItemTwo;

    public Image RewardItemTwoIcon => Parts.RewardItemTwoIcon;

    public Label RewardItemTwoAmount => Parts.RewardItemTwoAmount;

    public bool IsShown => Canvas.Enabled;

    /// <summary>Whether the player asked for no more gifts in this window.</summary>
    public bool IsNoMoreRequested => _isNoMoreRequested;

    /// <summary>
    /// This and the next three properties are null until InjectGift has run; showing the window or
    /// handling a click relies on them.
    /// </summary>
    protected GiftsManager GiftsManager { get; private set; } = null!;

    protected SoundManager Sound { get; private set; } = null!;

    protected TimeManager TimeManager { get; private set; } = null!;

    protected IAdsProvider Ads { get; private set; } = null!;

    /// <summary>The rewarded advert placement of get all.</summary>
    protected abstract string Placement { get; }

    public void InjectGift(GiftsManager giftsManager, SoundManager soundManager, TimeManager timeManager, IAdsProvider adsProvider)
    {
        GiftsManager = giftsManager;
        Sound = soundManager;
        TimeManager = timeManager;
        Ads = adsProvider;
    }

    public void Init()
    {
        ButtonGetRewarded.Init(_onGetRewarded);
        ButtonGetOne.Init(_onGetOne);
        NoMoreToggle.SetToggleState(false);
        // Removing before adding keeps a single registration when Init runs more than once.
        NoMoreToggle.ToggleChanged -= _onToggleChanged;
        NoMoreToggle.ToggleChanged += _onToggleChanged;
        Canvas.Enabled = false;
        ScaleDown();
    }

    public void Dispose()
    {
        ButtonGetRewarded.Dispose();
        ButtonGetOne.Dispose();
        NoMoreToggle.ToggleChanged -= _onToggleChanged;
        _isNoMoreRequested = false;
        _tween.Kill();
        // Also lifts the pause, so disposing of an open window does not leave the game stopped.
        HideAtOnce();
    }

    public abstract bool IsAvailable();

    public void Show()
    {
        // Runs first, so that the icons and texts are filled in before the canvas becomes visible.
        Configure();
        Canvas.Enabled = true;
        TimeManager.PauseTimeScale(this);
        ScaleDown();
        _tween.Kill();
        var tweens = World.Tweens();
        // The three pop-ins run one after another, 3 times 0.35 or 1.05 seconds in all. They use
        // unscaled time because the game has just been paused and scaled tweens would stand still.
        _tween = tweens.Sequence()
            .Append(Popup(Window))
            .Append(Popup(RewardItemOne))
            .Append(Popup(RewardItemTwo))
            .SetUpdate(TweenUpdate.Unscaled)
            .AsTween();
        ButtonGetRewarded.SetActive(true);
        // With rewarded adverts off, get all is free, so its advert icon and the get one button
        // are hidden.
        var rewardedEnabled = !Ads.AreRewardedDisabled();
        ButtonGetRewarded.UpdateAdsIconActivity(rewardedEnabled);
        ButtonGetOne.SetActive(rewardedEnabled);
        // The row of buttons is laid out after get one has been switched on or off, and before the
        // window that contains it.
        LayoutRebuilder.ForceRebuild(ButtonsRect);
        LayoutRebuilder.ForceRebuild(Window);
    }

    /// <summary>Fills the window in from the prize drawn by <see cref="IsAvailable"/>.</summary>
    protected abstract void Configure();

    protected abstract void GrantFree();

    protected abstract void GrantFull();

    /// <summary>Sets a text and rebuilds the layout of its rect and of the window.</summary>
    protected void SetText(Label label, string text)
    {
        ArgumentNullException.ThrowIfNull(label);
        label.Text = text;
        if (label.SceneObject.GetComponent<RectTransform>() is { } rect)
        {
            // The label's own rect comes first, so that the window is laid out around its new
            // size.
            LayoutRebuilder.ForceRebuild(rect);
        }

        LayoutRebuilder.ForceRebuild(Window);
    }

    protected override void OnDestroy() => _tween.Kill();

    private static Tween Popup(RectTransform rect) =>
        rect.Transform.TweenScale(Vector3.One, PopupSeconds).SetEase(Ease.OutBack).SetUpdate(TweenUpdate.Unscaled);

    private void OnGetOneClicked()
    {
        Sound.Click();
        GrantFree();
        Hide(false);
    }

    private void OnGetRewardedClicked()
    {
        Sound.Click();
        // Without rewarded adverts the whole prize is granted directly.
        if (Ads.AreRewardedDisabled())
        {
            GrantFull();
            Hide(true);
            return;
        }

        Ads.ShowRewarded(Placement, () =>
        {
            GrantFull();
            Hide(true);
        }, () =>
        {
            // The second callback still pays the free part, so choosing the advert never leaves
            // the player with less than get one would have given.
            GrantFree();
            Hide(true);
        });
    }

    private void Hide(bool instantly)
    {
        // Stops an opening that is still running, so it cannot scale the window up again while it
        // closes.
        _tween.Kill();
        // Listeners are told before the pause is lifted and, on the animated path, before the
        // canvas is switched off.
        WindowClosed?.Invoke();
        if (_isNoMoreRequested)
        {
            GiftsManager.Dispose();
        }

        if (instantly)
        {
            HideAtOnce();
            return;
        }

        _tween = Window.HidePopup(() =>
        {
            Canvas.Enabled = false;
            RewardItemOne.Transform.LocalScale = Constants.AlmostZeroVector3;
            RewardItemTwo.Transform.LocalScale = Constants.AlmostZeroVector3;
            // On the animated path the game stays paused until the pop-out calls back.
            TimeManager.UnpauseTimeScale(this);
        });
    }

    private void HideAtOnce()
    {
        Canvas.Enabled = false;
        ScaleDown();
        // The null check is needed because Dispose can reach this before InjectGift has set the
        // time manager.
        TimeManager?.UnpauseTimeScale(this);
    }

    private void ScaleDown()
    {
        // Almost zero is the starting size from which Show lets the window and the two extras
        // grow.
        Window.Transform.LocalScale = Constants.AlmostZeroVector3;
        RewardItemOne.Transform.LocalScale = Constants.AlmostZeroVector3;
        RewardItemTwo.Transform.LocalScale = Constants.AlmostZeroVector3;
    }
}
