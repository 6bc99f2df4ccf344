namespace Arcspire.Desktop.Audio;

/// <summary>What one engine voice is playing on the Raylib device.</summary>
internal struct VoiceSlot
{
    /// <summary>Whether the voice holds a sound or a stream.</summary>
    public bool Active;

    /// <summary>The effect's bank (effects only).</summary>
    public SoundBank? Bank;

    /// <summary>The copy of the effect in <see cref="Bank"/>.</summary>
    public int Alias;

    /// <summary>The music stream (music only).</summary>
    public MusicStream? Stream;

    /// <summary>Restart the effect whenever it ends.</summary>
    public bool Loop;

    /// <summary>Paused by the engine.</summary>
    public bool Paused;

    /// <summary>Held by pitch 0.</summary>
    public bool Held;
}
