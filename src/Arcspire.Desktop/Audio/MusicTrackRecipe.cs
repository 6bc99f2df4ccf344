namespace Arcspire.Desktop.Audio;

/// <summary>
/// A four-bar loop: tempo, key (<see cref="Root"/> as a MIDI note, major or natural minor), one chord per bar
/// (scale degrees from 0), the arpeggio's order of chord tones, how many sixteenths each arpeggio note lasts, and
/// whether drums play.
/// </summary>
internal sealed record MusicTrackRecipe(
    string Name,
    float Bpm,
    int Root,
    bool Major,
    int[] Progression,
    int[] Arpeggio,
    int ArpeggioStep,
    Waveform Lead,
    bool Drums);
