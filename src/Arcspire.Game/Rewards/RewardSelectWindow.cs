using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Rewards;

/// <summary>The probe reward choice window.</summary>
public sealed class RewardSelectWindow : Component
{
}
