using Arcspire.Engine.Scenes;

namespace Arcspire.Game.UI;

/// <summary>The developer panel.</summary>
public sealed class SuperUserPanel : Component
{
}
