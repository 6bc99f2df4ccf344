/*
 * Runs the window where a probe kind is chosen: Init binds one item to each of four kinds and
 * shows the popup, and Dispose undoes both. A pick or a press of the close button is only passed
 * on, through Purchased or Disposed; the window neither takes payment nor hides itself, so the
 * owner must call Dispose. Each Init needs a Dispose before the next, or the items' handlers are
 * subscribed twice.
 */
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.Currency;
using Arcspire.Game.Extensions;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Interactables.Probes.Lobby;

/// <summary>The window in which the player picks the kind of the next probe, priced in fuel by the number owned.</summary>
public sealed class ProbeSelectWindow : Component
{
    private readonly Action _onClose;
    private readonly Action<ProbeType, CurrencyType, float> _onSelected;
    private SoundManager? _soundManager;

    public ProbeSelectWindow()
    {
        // Kept as fields so that Init and Dispose add and remove the same delegate instances.
        _onClose = OnClose;
        _onSelected = OnSelected;
    }

    /// <summary>A kind was picked at a price.</summary>
    public event Action<ProbeType, CurrencyType, float>? Purchased;

    /// <summary>The window was closed without a purchase.</summary>
    public event Action? Disposed;

    public required Canvas Canvas { get; init; }

    public required RectTransform Window { get; init; }

    public required Button CloseButton { get; init; }

    public required ProbeSelectItem ProbePlasma { get; init; }

    public required ProbeSelectItem ProbeCannon { get; init; }

    public required ProbeSelectItem ProbeMortar { get; init; }

    public required ProbeSelectItem ProbeRay { get; init; }

    /// <summary>
    /// Stays true during the hide animation, since the canvas is switched off only when that ends.
    /// </summary>
    public bool IsOpen => Canvas.Enabled;

    public IEnumerable<ProbeSelectItem> Items => [ProbePlasma, ProbeCannon, ProbeMortar, ProbeRay];

    public void Inject(SoundManager soundManager) => _soundManager = soundManager;

    public void Init()
    {
        CloseButton.OnClick.AddListener(_onClose);
        Open(ProbePlasma, ProbeType.Plasma);
        Open(ProbeCannon, ProbeType.Cannon);
        Open(ProbeMortar, ProbeType.Mortar);
        Open(ProbeRay, ProbeType.Ray);
        Canvas.Enabled = true;
        Window.ShowPopup(null);
    }

    /// <summary>Stops listening, hides the window and returns the previews once it is gone.</summary>
    public void Dispose()
    {
        CloseButton.OnClick.RemoveListener(_onClose);
        // Detached before the canvas check and the animation, so a pick on a window that is
        // closing raises no Purchased.
        foreach (var item in Items)
        {
            item.Selected -= _onSelected;
        }

        // A window that is not shown has nothing to animate, and its items are not disposed again.
        if (!Canvas.Enabled)
        {
            return;
        }

        Window.HidePopup(() =>
        {
            Canvas.Enabled = false;
            foreach (var item in Items)
            {
                item.Dispose();
            }
        });
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        Canvas.Enabled = false;
        Window.Transform.LocalScale = Common.Constants.AlmostZeroVector3;
    }

    private void Open(ProbeSelectItem item, ProbeType type)
    {
        item.Init(type, CurrencyType.Fuel);
        item.Selected += _onSelected;
    }

    private void OnSelected(ProbeType type, CurrencyType currency, float cost)
    {
        _soundManager?.Click();
        Purchased?.Invoke(type, currency, cost);
    }

    private void OnClose()
    {
        _soundManager?.Click();
        Disposed?.Invoke();
    }
}
