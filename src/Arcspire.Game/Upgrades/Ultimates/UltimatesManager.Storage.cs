using System.Runtime.InteropServices;
using System.Text.Json;
using Arcspire.Engine.Storage;
using Arcspire.Game.Analytics;
using Arcspire.Game.Common;

namespace Arcspire.Game.Upgrades.Ultimates;

public sealed partial class UltimatesManager
{
    private static readonly JsonSerializerOptions JsonOptions = new();

    /// <summary>
    /// Saved ultimates whose kind has no descriptor (a newer or damaged save) or that repeat an owned kind. They take
    /// no part in the game but are written back as stored, so no saved level is lost.
    /// </summary>
    private readonly List<Ultimate> _unknownUltimates = [];

    private readonly List<Ultimate> _saveScratch = [];

    /// <summary>Writes "ul".</summary>
    public static void SaveUltimates(ISettingsStore prefs, IReadOnlyList<Ultimate> ultimates) =>
        Save(prefs, Constants.KeyUltimates, ultimates);

    /// <summary>Writes "uq".</summary>
    public static void SaveUnlockQueue(ISettingsStore prefs, IReadOnlyList<UltimateType> queue) =>
        Save(prefs, Constants.KeyUltimatesUnlockQueue, queue);

    private static void Save<T>(ISettingsStore prefs, string key, T value)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        ArgumentNullException.ThrowIfNull(value);
        prefs.SetString(key, JsonSerializer.Serialize(value, JsonOptions));
        prefs.Save();
    }

    private void SaveOwnUltimates()
    {
        _saveScratch.Clear();
        _saveScratch.AddRange(Ultimates);
        _saveScratch.AddRange(_unknownUltimates);
        SaveUltimates(_prefs, _saveScratch);
        _saveScratch.Clear();
    }

    private void LoadUltimates()
    {
        Ultimates.Clear();
        _unknownUltimates.Clear();
        var stored = Load<List<Ultimate?>>(Constants.KeyUltimates);
        if (stored is null)
        {
            return;
        }

        foreach (var ultimate in stored)
        {
            if (ultimate is null)
            {
                continue;
            }

            var descriptor = FindDescriptor(ultimate.Type);
            if (descriptor is null)
            {
                AnalyticsFactory.Instance.ProblemDetected($"Unable to load ultimate descriptor of type {ultimate.Type}.");
                _unknownUltimates.Add(ultimate);
                continue;
            }

            if (GetUnlockedUltimate(ultimate.Type) is not null)
            {
                AnalyticsFactory.Instance.ProblemDetected($"Ultimate of type {ultimate.Type} is saved twice; the first is used.");
                _unknownUltimates.Add(ultimate);
                continue;
            }

            Fill(ultimate, descriptor);
            Ultimates.Add(ultimate);
        }
    }

    /// <summary>
    /// The saved queue without kinds that cannot be unlocked (no descriptor, already owned), followed by every
    /// described kind it lacks; a new game draws the described kinds in random order. Saved when it changed.
    /// </summary>
    private void LoadUnlockQueue()
    {
        UnlockQueue.Clear();
        var stored = Load<List<UltimateType>>(Constants.KeyUltimatesUnlockQueue);
        var changed = stored is null;
        foreach (var type in stored ?? [])
        {
            if (FindDescriptor(type) is null || GetUnlockedUltimate(type) is not null || UnlockQueue.Contains(type))
            {
                changed = true;
                continue;
            }

            UnlockQueue.Add(type);
        }

        var kept = UnlockQueue.Count;
        foreach (var descriptor in UltimateDescriptors)
        {
            if (GetUnlockedUltimate(descriptor.Type) is null && !UnlockQueue.Contains(descriptor.Type))
            {
                UnlockQueue.Add(descriptor.Type);
                changed = true;
            }
        }

        _random.Shuffle(CollectionsMarshal.AsSpan(UnlockQueue)[kept..]);

        if (changed)
        {
            SaveUnlockQueue(_prefs, UnlockQueue);
        }
    }

    /// <summary>The stored value of <paramref name="key"/>, or null when absent or unreadable (reported; the stored text is left as it is).</summary>
    private T? Load<T>(string key)
        where T : class
    {
        if (!_prefs.HasKey(key))
        {
            return null;
        }

        try
        {
            return JsonSerializer.Deserialize<T>(_prefs.GetString(key), JsonOptions);
        }
        catch (JsonException e)
        {
            AnalyticsFactory.Instance.ProblemDetected($"Unable to read saved ultimates key {key}: {e.Message}");
            return null;
        }
    }
}
