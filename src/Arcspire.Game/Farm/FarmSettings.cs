namespace Arcspire.Game.Farm;

/// <summary>The farm's settings; its fields come with the issue that builds it (#10 and later).</summary>
public sealed class FarmSettings
{
}
