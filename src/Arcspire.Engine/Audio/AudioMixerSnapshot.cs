namespace Arcspire.Engine.Audio;

/// <summary>
/// A stored set of group levels ("Normal", "Paused") that the mixer blends to with <see cref="TransitionTo"/>.
/// A snapshot level adds to the group's exposed parameter (the player's volume) in decibels, so switching snapshots
/// never overrides the player's settings. Groups a snapshot does not set stay at 0 dB in it.
/// </summary>
public sealed class AudioMixerSnapshot
{
    private readonly Dictionary<AudioMixerGroup, float> _levels = [];

    internal AudioMixerSnapshot(AudioMixer mixer, string name)
    {
        Mixer = mixer;
        Name = name;
    }

    /// <summary>The mixer this snapshot belongs to.</summary>
    public AudioMixer Mixer { get; }

    /// <summary>The snapshot's name.</summary>
    public string Name { get; }

    /// <summary>Sets this snapshot's level of <paramref name="group"/> in decibels (clamped, see <see cref="Decibels"/>).</summary>
    public AudioMixerSnapshot SetLevel(AudioMixerGroup group, float decibels)
    {
        ArgumentNullException.ThrowIfNull(group);
        if (group.Mixer != Mixer)
        {
            throw new ArgumentException("The group belongs to another mixer.", nameof(group));
        }

        _levels[group] = Decibels.Clamp(decibels);
        Mixer.OnSnapshotEdited(this);
        return this;
    }

    /// <summary>This snapshot's level of <paramref name="group"/> in decibels (0 when not set).</summary>
    public float GetLevel(AudioMixerGroup group) => _levels.GetValueOrDefault(group);

    /// <summary>Blends the mixer to this snapshot over <paramref name="seconds"/> of real time (0 = at once).</summary>
    public void TransitionTo(float seconds) => Mixer.TransitionTo(this, seconds);

    /// <inheritdoc/>
    public override string ToString() => Name;
}
