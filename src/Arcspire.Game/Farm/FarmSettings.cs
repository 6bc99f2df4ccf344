namespace Arcspire.Game.Farm;

/// <summary>The farm's settings.</summary>
public sealed class FarmSettings
{
}
