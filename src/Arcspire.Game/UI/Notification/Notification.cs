using Arcspire.Engine.Scenes;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;
using Arcspire.Game.Extensions;
using R3;

namespace Arcspire.Game.UI.Notification;

/// <summary>
/// The blinking badge the workshop, laboratory, farm and shop put on their buttons and tabs. With hide-in-battle it
/// stays hidden while a battle runs and comes back (blinking) when it ends, if it is still to be shown.
/// </summary>
public sealed class Notification : Component, IDisposable
{
    private IDisposable? _disposable;
    private bool _hideInBattle;
    private bool _isActive;

    public required Image Image { get; init; }

    public bool IsActive => _isActive;

    public void Init(bool hideInBattle)
    {
        _hideInBattle = hideInBattle;
        _disposable?.Dispose();
        _disposable = null;
        if (hideInBattle)
        {
            _disposable = Observable.EveryValueChanged(ApplicationManager.IsInBattle, static b => b.Value, World.FrameProvider)
                .Subscribe(this, static (inBattle, badge) => badge.OnBattleChanged(inBattle));
        }
    }

    public void Show()
    {
        _isActive = true;
        if (_hideInBattle && ApplicationManager.IsInBattle.Value)
        {
            return;
        }

        Reveal();
    }

    public void Hide()
    {
        _isActive = false;
        World.Tweens().KillTweensOf(Image);
        Image.Alpha = 1f;
        SceneObject.SetActive(false);
    }

    public void Dispose()
    {
        _disposable?.Dispose();
        _disposable = null;
        Hide();
    }

    protected override void OnDestroy() => _disposable?.Dispose();

    private void OnBattleChanged(bool inBattle)
    {
        if (inBattle)
        {
            World.Tweens().KillTweensOf(Image);
            SceneObject.SetActive(false);
        }
        else if (_isActive)
        {
            Reveal();
        }
    }

    private void Reveal()
    {
        SceneObject.SetActive(true);
        Image.Blink();
    }
}
