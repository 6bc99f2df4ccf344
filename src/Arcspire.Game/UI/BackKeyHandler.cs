using Arcspire.Engine.Input;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.Interactables.Tower;
using Arcspire.Game.UI.Popups;

namespace Arcspire.Game.UI;

/// <summary>
/// Esc on the desktop is the phone's back control: it does what the top window's own close control does (its
/// close button, or the info window's tap-to-close background); a window without one (the resurrection offer, the
/// end of a battle) keeps Esc to itself. With no window open in a battle, it opens the leave-the-battle popup.
/// </summary>
public sealed class BackKeyHandler : Component
{
    /// <summary>Canvases at or above this order are windows over the screens.</summary>
    public const int WindowSortOrder = 20;

    private const string CloseButtonName = "Close";

    private readonly List<Canvas> _canvases = [];
    private readonly List<Button> _buttons = [];

    public required UIManager UIManager { get; init; }

    protected override void Update()
    {
        if (!InputSystem.Of(World).GetKeyDown(Key.Escape) || !UiEventSystem.Of(World).Enabled)
        {
            return;
        }

        if (TopWindow() is { } window)
        {
            CloseButtonOf(window)?.OnClick.Invoke();
            return;
        }

        if (ApplicationManager.IsInBattle.Value && UIManager.IsGameScreenShown && TowerManager.SpawnedTower is not null)
        {
            UIManager.GameScreensManager.ExitBattlePopupController.ButtonOpen.OnClick.Invoke();
        }
    }

    private Canvas? TopWindow()
    {
        _canvases.Clear();
        foreach (var root in SceneObject.Scene!.RootObjects)
        {
            root.GetComponentsInChildren(_canvases);
        }

        Canvas? top = null;
        foreach (var canvas in _canvases)
        {
            if (canvas.Enabled && canvas.SortOrder >= WindowSortOrder && (top is null || canvas.SortOrder > top.SortOrder))
            {
                top = canvas;
            }
        }

        return top;
    }

    private Button? CloseButtonOf(Canvas window)
    {
        if (window.SceneObject.GetComponent<InfoWindow>() is { } info)
        {
            return info.Background;
        }

        _buttons.Clear();
        window.SceneObject.GetComponentsInChildren(_buttons);
        foreach (var button in _buttons)
        {
            if (button.SceneObject.Name == CloseButtonName && button.IsInteractable())
            {
                return button;
            }
        }

        return null;
    }
}
