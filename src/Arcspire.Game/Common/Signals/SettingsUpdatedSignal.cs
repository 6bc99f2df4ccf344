/*
 * Hands subscribers the settings entity given at construction; without a setter, it cannot be
 * swapped afterwards.
 */
using Arcspire.Game.Settings;

namespace Arcspire.Game.Common.Signals;

/// <summary>The player's settings record was saved.</summary>
public sealed class SettingsUpdatedSignal
{
    public SettingsUpdatedSignal(UserSettings.SettingsEntity settings)
    {
        Settings = settings;
    }

    public UserSettings.SettingsEntity Settings { get; }
}
