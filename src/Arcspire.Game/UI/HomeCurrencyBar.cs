using Arcspire.Engine.Scenes;

namespace Arcspire.Game.UI;

/// <summary>The home screens' currency bar.</summary>
public sealed class HomeCurrencyBar : Component
{
}
