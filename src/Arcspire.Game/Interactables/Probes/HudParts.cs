using Arcspire.Engine.UI;
using Arcspire.Game.Interactables.Probes.Guns;

namespace Arcspire.Game.Interactables.Probes;

/// <summary>The parts of the first-person view built by its prefab.</summary>
public sealed class HudParts
{
    /// <summary>One per probe kind, under the probe camera.</summary>
    public required IReadOnlyList<ProbeGun> Guns { get; init; }

    public required WeaponSwayer Swayer { get; init; }

    public required Image Crosshair { get; init; }

    public required Button BackButton { get; init; }

    /// <summary>The reload progress: the frame and the icon fill back up over a reload.</summary>
    public required Image ReloadMask { get; init; }

    public required Image ReloadIconMask { get; init; }

    public required Label AmmoText { get; init; }

    public required Label BeamPowerText { get; init; }

    public required Label BeamPowerValueText { get; init; }

    public required Label ReloadNotificationText { get; init; }

    /// <summary>Damage, attack speed, ammo, reload, then the kind's two own rows.</summary>
    public required IReadOnlyList<StatRow> StatRows { get; init; }

    /// <summary>The desktop hint that Tab leaves.</summary>
    public required Label TabNotification { get; init; }

    /// <summary>Seconds each stat label takes to type in.</summary>
    public float StatsAnimationDuration { get; init; } = 0.3f;

    /// <summary>Degrees: the highest the view looks up (negative) and the lowest it looks down.</summary>
    public float VerticalAngleMin { get; init; } = -60f;

    public float VerticalAngleMax { get; init; } = 85f;

    /// <summary>A stat row: the reward's name and its value.</summary>
    public sealed record StatRow(Label Label, Label Value);
}
