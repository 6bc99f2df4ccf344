namespace Arcspire.Game.Settings;

/// <summary>The player's preferences, stored as one record under "st" and announced on every update.</summary>
public sealed partial class UserSettings
{
}
