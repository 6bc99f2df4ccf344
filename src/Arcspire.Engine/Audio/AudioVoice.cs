namespace Arcspire.Engine.Audio;

/// <summary>One sound being played by a source: its main clip or a one-shot.</summary>
internal sealed class AudioVoice
{
    public AudioVoice(int id) => Id = id;

    public int Id { get; }

    public AudioSource Source { get; set; } = null!;

    public AudioClip Clip { get; set; } = null!;

    public float Time { get; set; }

    public float VolumeScale { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool IsOneShot { get; set; }

    public bool Paused { get; set; }

    public float SentVolume { get; set; }

    public float SentPitch { get; set; }
}
