namespace Arcspire.Game.Sound;

/// <summary>Editor entry of one sound kind; clip and mixer group are names the platform resolves.</summary>
public sealed class Sound
{
    public bool IsSourceCreationRequired { get; init; } = true;

    public SoundType Type { get; init; } = SoundType.NotSet;

    public string Clip { get; init; } = string.Empty;

    public string Mixer { get; init; } = string.Empty;

    public bool Loop { get; init; }

    public float PitchMin { get; init; } = 0.9f;

    public float PitchMax { get; init; } = 1.1f;

    public bool PitchTimescaleDepending { get; init; }

    public float Volume { get; init; } = 1f;
}
