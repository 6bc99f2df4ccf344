using Arcspire.Engine.Diagnostics;

namespace Arcspire.Engine.Audio;

/// <summary>
/// The clips of one world, by name. The platform registers what its backend loaded; the game looks clips up by the
/// names its sound settings give. An unknown name is logged once and gives null, and a source with no clip plays
/// nothing, so a missing sound never stops the game.
/// </summary>
public sealed class AudioClips
{
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    /// <summary>Number of registered clips.</summary>
    public int Count => _clips.Count;

    /// <summary>The registered clips, in no particular order.</summary>
    public IEnumerable<AudioClip> All => _clips.Values;

    /// <summary>Registers a clip under its name, replacing one of the same name.</summary>
    public void Register(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _clips[clip.Name] = clip;
        _reported.Remove(clip.Name);
    }

    /// <summary>The clip called <paramref name="name"/>, or null (logged the first time a name is missing).</summary>
    public AudioClip? Get(string name)
    {
        if (TryGet(name, out var clip))
        {
            return clip;
        }

        if (_reported.Add(name))
        {
            Log.Warning($"Unknown audio clip \"{name}\"; it plays nothing.");
        }

        return null;
    }

    /// <summary>Looks a clip up without reporting a missing one.</summary>
    public bool TryGet(string name, out AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(name);
        return _clips.TryGetValue(name, out clip!);
    }
}
