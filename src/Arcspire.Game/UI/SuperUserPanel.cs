using Arcspire.Engine.Scenes;

namespace Arcspire.Game.UI;

/// <summary>The developer panel.</summary>
public sealed class SuperUserPanel : Component
{
    /// <summary>Whether the panel's open button is shown and enabled; this build has no open button yet.</summary>
    public bool IsSuperUserPanelActive => false;
}
