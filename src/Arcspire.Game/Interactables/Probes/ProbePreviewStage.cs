using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Game.UI;

namespace Arcspire.Game.Interactables.Probes;

/// <summary>
/// The lobby's preview slots, set up once per scene far below the battlefield (beyond the game cameras' far
/// plane), each with a camera that draws only its own drone.
/// </summary>
public sealed class ProbePreviewStage
{
    private const float StageDepth = -900f;
    private const float SlotSpacing = 20f;
    private readonly List<ProbePreviewSlot> _slots = [];

    public ProbePreviewStage(Scene scene, int slotsCount)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var root = scene.CreateObject(nameof(ProbePreviewStage));
        for (var i = 0; i < slotsCount; i++)
        {
            var slot = root.CreateChild("Slot" + i);
            slot.Transform.Position = new Vector3(i * SlotSpacing, StageDepth, 0f);
            var pivot = slot.CreateChild("Pivot");
            var cameraObject = slot.CreateChild("Camera");
            cameraObject.Transform.LocalPosition = new Vector3(0f, 0.9f, -2.4f);
            cameraObject.Transform.LookAt(slot.Transform.Position);
            var camera = cameraObject.AddComponent(new Camera
            {
                Depth = 5f,
                FieldOfView = 40f,
                NearClip = 0.1f,
                FarClip = 8f,
                ClearMode = CameraClearMode.SolidColor,
                BackgroundColor = UiTheme.PanelLight,
                Enabled = false,
            });
            _slots.Add(slot.AddComponent(new ProbePreviewSlot { Camera = camera, Pivot = pivot.Transform }));
        }
    }

    public IReadOnlyList<ProbePreviewSlot> Slots => _slots;

    /// <summary>A free slot, or null when all are in use.</summary>
    public ProbePreviewSlot? Acquire()
    {
        foreach (var slot in _slots)
        {
            if (!slot.IsInUse)
            {
                return slot;
            }
        }

        return null;
    }
}
