using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Animation;

/// <summary>The arena floor animation.</summary>
public sealed class FloorAnimator : Component
{
}
