namespace Arcspire.Engine.Audio;

/// <summary>
/// An output of an <see cref="AudioMixer"/> ("Master", "Music", "Effects"). A source sends its sound to one group;
/// the group's level, and its parents' levels, scale it. Make groups with <see cref="AudioMixer.AddGroup"/>.
/// </summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent, int index)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
        Index = index;
    }

    /// <summary>The mixer this group belongs to.</summary>
    public AudioMixer Mixer { get; }

    /// <summary>The group's name.</summary>
    public string Name { get; }

    /// <summary>The group this one feeds (null for the master group).</summary>
    public AudioMixerGroup? Parent { get; }

    internal int Index { get; }

    /// <inheritdoc/>
    public override string ToString() => Name;
}
