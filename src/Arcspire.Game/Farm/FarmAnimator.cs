using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Farm;

/// <summary>The farm's idle animation.</summary>
public sealed class FarmAnimator : Component
{
}
