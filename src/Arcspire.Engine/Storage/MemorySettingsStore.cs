namespace Arcspire.Engine.Storage;

/// <summary>
/// A settings store that lives in memory only, for tests and tools. <see cref="Save"/> keeps nothing but counts
/// the calls, so a test can check that a write was followed by a save.
/// </summary>
public sealed class MemorySettingsStore : TableSettingsStore
{
    /// <summary>How many times <see cref="Save"/> was called.</summary>
    public int SaveCount { get; private set; }

    /// <inheritdoc/>
    public override void Save() => SaveCount++;
}
