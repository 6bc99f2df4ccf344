using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Extensions;
using Arcspire.Game.Interactables.Tower;
using Arcspire.Game.Sound;
using Arcspire.Game.TimeControl;
using Arcspire.Game.UI.Buttons;

namespace Arcspire.Game.UI.Popups;

/// <summary>
/// The confirmation behind the HUD's leave button. Confirming ends the battle the way a defeat does: the standing
/// tower falls (<see cref="TowerMortalHitReceivedSignal"/>, its death effect, then <see cref="TowerDestroyedSignal"/>),
/// so every mortal-hit handler runs and the end-of-battle window opens with the wave reached so far.
/// </summary>
public sealed class ExitBattlePopupController : Component, IDisposable
{
    private readonly Action _onOpenButtonClick;
    private readonly Action _onCloseButtonClick;
    private readonly Action _onHidden;
    private SignalBus? _signalBus;
    private SoundManager? _soundManager;
    private TimeManager? _timeManager;
    private Tween _tween;

    public ExitBattlePopupController()
    {
        _onOpenButtonClick = OnOpenButtonClick;
        _onCloseButtonClick = OnCloseButtonClick;
        _onHidden = OnHidden;
    }

    public required Canvas Canvas { get; init; }

    /// <summary>The rectangle that pops in.</summary>
    public required RectTransform Window { get; init; }

    public required ButtonText ButtonExit { get; init; }

    public required Button ButtonClose { get; init; }

    /// <summary>The leave button on the HUD.</summary>
    public required Button ButtonOpen { get; init; }

    public void Inject(SignalBus signalBus, SoundManager soundManager, TimeManager timeManager)
    {
        ArgumentNullException.ThrowIfNull(signalBus);
        ArgumentNullException.ThrowIfNull(soundManager);
        ArgumentNullException.ThrowIfNull(timeManager);
        _signalBus = signalBus;
        _soundManager = soundManager;
        _timeManager = timeManager;
    }

    public void Init()
    {
        ButtonExit.Init(OnExitButtonClick);
        ButtonClose.OnClick.AddListener(_onCloseButtonClick);
        ButtonOpen.OnClick.AddListener(_onOpenButtonClick);
        Window.Transform.LocalScale = Constants.AlmostZeroVector3;
    }

    public void Dispose()
    {
        ButtonExit.Dispose();
        ButtonClose.OnClick.RemoveListener(_onCloseButtonClick);
        ButtonOpen.OnClick.RemoveListener(_onOpenButtonClick);
        Hide(instantly: true);
    }

    /// <summary>Opens the popup over the paused battle.</summary>
    public void Show()
    {
        Canvas.Enabled = true;
        Time.PauseTimeScale(this);
        _tween = Window.ShowPopup(null);
    }

    /// <summary>Closes the popup (popping out unless <paramref name="instantly"/>) and resumes the battle.</summary>
    public void Hide(bool instantly)
    {
        if (instantly)
        {
            _tween.Kill();
            OnHidden();
            Window.Transform.LocalScale = Constants.AlmostZeroVector3;
            return;
        }

        _tween = Window.HidePopup(_onHidden);
    }

    protected override void Awake()
    {
        Canvas.Enabled = false;
        Window.Transform.LocalScale = Constants.AlmostZeroVector3;
    }

    protected override void OnDestroy() => _tween.Kill();

    private TimeManager Time => _timeManager ?? throw new InvalidOperationException("ExitBattlePopupController was not injected.");

    private void OnHidden()
    {
        Canvas.Enabled = false;
        _timeManager?.UnpauseTimeScale(this);
    }

    private void OnOpenButtonClick()
    {
        Show();
        _soundManager?.Click();
    }

    private void OnCloseButtonClick()
    {
        Hide(instantly: false);
        _soundManager?.Click();
    }

    private void OnExitButtonClick()
    {
        Hide(instantly: true);
        _soundManager?.Click();
        LeaveBattle();
    }

    // The same road as a defeat: a standing tower is killed and its own death reports the end. Without a standing
    // tower (it has already fallen, or never landed) the two signals are fired here in the same order.
    private void LeaveBattle()
    {
        if (TowerManager.SpawnedTower is { } tower)
        {
            if (tower.IsAlive)
            {
                tower.Kill();
            }

            return;
        }

        var bus = _signalBus ?? throw new InvalidOperationException("ExitBattlePopupController was not injected.");
        bus.Fire(new TowerMortalHitReceivedSignal());
        bus.Fire(new TowerDestroyedSignal());
    }
}
