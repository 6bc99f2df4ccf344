using Arcspire.Engine.Scenes;

namespace Arcspire.Game.UI;

/// <summary>The battle currency bar.</summary>
public sealed class GameCurrencyBar : Component
{
}
