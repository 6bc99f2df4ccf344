namespace Arcspire.Engine.Storage;

/// <summary>The type of a stored settings value.</summary>
internal enum SettingsValueKind
{
    Int,
    Float,
    String,
}
