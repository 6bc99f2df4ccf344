/*
 * Runs the unlock popup, which can be shown again after each closing. Either Init detaches old
 * handlers, fills and subscribes the offers in use, and calls Show; a tap on an offer is passed on
 * through UltimateUnlocked. Dispose is what closes the window, and the background button calls it
 * too.
 */
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.Common;
using Arcspire.Game.Extensions;

namespace Arcspire.Game.Upgrades.Ultimates;

/// <summary>
/// The unlock window: one or two ultimates to pick from, with "or" between two. A pick raises
/// <see cref="UltimateUnlocked"/>; a tap on the background closes the window without a pick.
/// </summary>
public sealed class UltimateSelectWindow : Component, IDisposable
{
    private readonly Action<UltimateType> _onSelected;
    private readonly Action _onBackgroundClick;
    private bool _isShown;

    public UltimateSelectWindow()
    {
        // Only passes the pick on; the window stays open until someone calls Dispose.
        _onSelected = type => UltimateUnlocked?.Invoke(type);
        _onBackgroundClick = Dispose;
    }

    public event Action<UltimateType>? UltimateUnlocked;

    public event Action? Disposed;

    public required UltimateSelectItem FirstItem { get; init; }

    public required UltimateSelectItem SecondItem { get; init; }

    public required SceneObject OrText { get; init; }

    public required Button Background { get; init; }

    public required Canvas Canvas { get; init; }

    public required RectTransform Window { get; init; }

    public bool IsShown => _isShown;

    public void Init(UltimateType firstUltimate, UltimateType secondUltimate)
    {
        // Without this, a second Init while the window is shown would subscribe the handlers twice
        // and report one tap as two picks.
        Unhook();
        FirstItem.Init(firstUltimate);
        SecondItem.Init(secondUltimate);
        FirstItem.UltimateSelected += _onSelected;
        SecondItem.UltimateSelected += _onSelected;
        FirstItem.Root.SceneObject.SetActive(true);
        SecondItem.Root.SceneObject.SetActive(true);
        OrText.SetActive(true);
        Show();
    }

    public void Init(UltimateType firstUltimate)
    {
        Unhook();
        FirstItem.Init(firstUltimate);
        FirstItem.UltimateSelected += _onSelected;
        FirstItem.Root.SceneObject.SetActive(true);
        // The second offer is neither filled nor subscribed here, so it may still hold the type of
        // an earlier showing.
        SecondItem.Root.SceneObject.SetActive(false);
        OrText.SetActive(false);
        Show();
    }

    public void Dispose()
    {
        if (!_isShown)
        {
            return;
        }

        // The flag is cleared before Disposed is raised, so a handler that calls Dispose again
        // returns at once and the event fires once per showing.
        _isShown = false;
        Unhook();
        Disposed?.Invoke();
        // The canvas is turned off in the callback, not directly, so that it stays enabled while
        // the popup is being hidden.
        Window.HidePopup(() => Canvas.Enabled = false);
    }

    protected override void Awake()
    {
        Canvas.Enabled = false;
        Window.Transform.LocalScale = Constants.AlmostZeroVector3;
    }

    protected override void OnDestroy() => Unhook();

    private void Show()
    {
        _isShown = true;
        Background.OnClick.AddListener(_onBackgroundClick);
        Canvas.Enabled = true;
        Window.ShowPopup(null);
    }

    private void Unhook()
    {
        FirstItem.UltimateSelected -= _onSelected;
        SecondItem.UltimateSelected -= _onSelected;
        Background.OnClick.RemoveListener(_onBackgroundClick);
    }
}
