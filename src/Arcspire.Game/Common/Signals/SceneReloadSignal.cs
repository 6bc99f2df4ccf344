namespace Arcspire.Game.Common.Signals;

/// <summary>Restarts the game from the loading scene (after a cloud record was applied or a purchase rolled back).</summary>
public sealed class SceneReloadSignal
{
}
