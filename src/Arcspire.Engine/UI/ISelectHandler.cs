namespace Arcspire.Engine.UI;

/// <summary>Implement on a control that takes keyboard focus through <see cref="UiEventSystem.SetSelected"/>.</summary>
public interface ISelectHandler
{
    /// <summary>The control got the focus.</summary>
    void OnSelect();

    /// <summary>The control lost the focus.</summary>
    void OnDeselect();
}
