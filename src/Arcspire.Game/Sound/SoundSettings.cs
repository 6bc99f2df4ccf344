/*
 * Holds init-only values with defaults, so an instance stays fixed once built; TimeManager reads
 * the snapshot names when a pause starts or ends.
 */
namespace Arcspire.Game.Sound;

/// <summary>The sounds and music.</summary>
public sealed class SoundSettings
{
    public string NormalAudioSnapshot { get; init; } = "Normal";

    public string PausedAudioSnapshot { get; init; } = "Paused";

    public float MusicTrackFadeDuration { get; init; } = 1f;

    public float MusicTrackDurationMin { get; init; } = 60f;

    public float MusicTrackDurationMax { get; init; } = 120f;

    public IReadOnlyList<Sound> Sounds { get; init; } = [];
}
