namespace Arcspire.Engine.Audio;

/// <summary>
/// A named sound of known length. The samples belong to the audio backend, which knows the clip by reference; the
/// engine only needs the length to run playback time. Get clips from <see cref="AudioClips"/> rather than making
/// new ones in game code, so every source plays what the backend loaded under that name.
/// </summary>
public sealed class AudioClip
{
    /// <summary>Creates a clip named <paramref name="name"/> lasting <paramref name="length"/> seconds at pitch 1.</summary>
    public AudioClip(string name, float length)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(length >= 0f) || float.IsInfinity(length))
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, "A clip length must be a finite number of seconds, 0 or more.");
        }

        Name = name;
        Length = length;
    }

    /// <summary>The name the game looks the clip up by ("Click", "MusicTrack1").</summary>
    public string Name { get; }

    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length { get; }

    /// <inheritdoc/>
    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
