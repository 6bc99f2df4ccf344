namespace Arcspire.Engine.Audio;

/// <summary>
/// The game's mixer layout: "Master" with "Music" and "Effects" under it, their volumes exposed as "mv" and "ev",
/// and the snapshots "Normal" (everything at 0 dB) and "Paused" (music and effects lowered while the game is paused).
/// Feed the player's 0..1 volumes through <see cref="Decibels.FromLinear"/>: <c>SetFloat("mv", Decibels.FromLinear(v))</c>.
/// </summary>
public static class DefaultAudioMixer
{
    /// <summary>Name of the master group.</summary>
    public const string MasterGroup = "Master";

    /// <summary>Name of the music group.</summary>
    public const string MusicGroup = "Music";

    /// <summary>Name of the sound-effects group.</summary>
    public const string EffectsGroup = "Effects";

    /// <summary>Exposed volume of the effects group, in dB.</summary>
    public const string EffectsVolume = "ev";

    /// <summary>Exposed volume of the music group, in dB.</summary>
    public const string MusicVolume = "mv";

    /// <summary>Snapshot of normal play.</summary>
    public const string NormalSnapshot = "Normal";

    /// <summary>Snapshot of the paused game.</summary>
    public const string PausedSnapshot = "Paused";

    /// <summary>How far the paused snapshot lowers the music, in dB.</summary>
    public const float PausedMusicLevel = -10f;

    /// <summary>How far the paused snapshot lowers the effects, in dB.</summary>
    public const float PausedEffectsLevel = -3f;

    /// <summary>Builds a new mixer with this layout, at the "Normal" snapshot.</summary>
    public static AudioMixer Create()
    {
        var mixer = new AudioMixer(MasterGroup);
        var music = mixer.AddGroup(MusicGroup);
        var effects = mixer.AddGroup(EffectsGroup);
        mixer.ExposeVolume(MusicVolume, music);
        mixer.ExposeVolume(EffectsVolume, effects);
        mixer.AddSnapshot(NormalSnapshot);
        mixer.AddSnapshot(PausedSnapshot)
            .SetLevel(music, PausedMusicLevel)
            .SetLevel(effects, PausedEffectsLevel);
        return mixer;
    }
}
