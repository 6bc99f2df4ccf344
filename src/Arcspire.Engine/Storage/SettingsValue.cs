/*
 * Each Of overload sets the kind and its matching field, leaving the others zero or null: Of(5)
 * gives (Int, 5, 0f, null).
 */
namespace Arcspire.Engine.Storage;

/// <summary>One stored value with its type.</summary>
internal readonly record struct SettingsValue(SettingsValueKind Kind, int Int, float Float, string? String)
{
    public static SettingsValue Of(int value) => new(SettingsValueKind.Int, value, 0f, null);

    public static SettingsValue Of(float value) => new(SettingsValueKind.Float, 0, value, null);

    public static SettingsValue Of(string value) => new(SettingsValueKind.String, 0, 0f, value);
}
