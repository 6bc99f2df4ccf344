using Arcspire.Game.Cameras;
using Arcspire.Game.Settings;
using Arcspire.Game.ToolTips;

namespace Arcspire.Game.Farm;

/// <summary>What the farm uses of the scene: its pools, the camera rig and the player's look settings.</summary>
public sealed class FarmScene(
    Flowerbed.Pool flowerbedPool,
    Crystal.Pool crystalPool,
    ToolTip.Pool toolTipPool,
    CameraController cameraController,
    UserSettings userSettings)
{
    public Flowerbed.Pool FlowerbedPool { get; } = flowerbedPool;

    public Crystal.Pool CrystalPool { get; } = crystalPool;

    /// <summary>The floating tooltips that show a harvest.</summary>
    public ToolTip.Pool ToolTipPool { get; } = toolTipPool;

    public CameraController CameraController { get; } = cameraController;

    public UserSettings UserSettings { get; } = userSettings;
}
