/*
 * Shows a wave goal and gives the background and ring one shared colour, chosen in Init from
 * settings that Inject must have supplied beforehand.
 */
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.Extensions;

namespace Arcspire.Game.TrophyRoad;

/// <summary>A row's wave label, coloured by whether the row is reached.</summary>
public sealed class TrophyRoadCheckpointItem : Component
{
    private TrophyRoadSettings? _settings;

    public required Image Background { get; init; }

    /// <summary>The ring around the label.</summary>
    public required Image Outline { get; init; }

    public required Label WaveText { get; init; }

    public void Inject(TrophyRoadSettings settings) => _settings = settings;

    public void Init(int waveGoal, bool isLocked)
    {
        WaveText.Text = waveGoal.AddSpacesToString(true);
        // Both colours come from the settings, so a missing Inject stops here with an exception.
        var settings = _settings ?? throw new InvalidOperationException("TrophyRoadCheckpointItem was not injected.");
        // Locked rows take the inactive colour, reached rows the active one.
        var color = isLocked ? settings.InactiveCheckpointColor : settings.ActiveCheckpointColor;
        Background.Color = color;
        Outline.Color = color;
    }
}
