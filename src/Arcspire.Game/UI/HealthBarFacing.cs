using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Cameras;
using Arcspire.Game.Common;

namespace Arcspire.Game.UI;

/// <summary>
/// Turns the facing health bars of a world to the camera after the components' late updates, in one loop over the
/// bars: the camera is read once, and the bars' transforms are visited back to back (each bar turns only itself).
/// </summary>
public sealed class HealthBarFacing : IEngineSystem
{
    private readonly SlotList<HealthBarWithText> _bars = new();
    private Quaternion[] _parentRotations = [];

    /// <summary>The bars turned each frame.</summary>
    public int Count => _bars.Count;

    /// <summary>The facing of <paramref name="world"/>, made when there is none yet.</summary>
    public static HealthBarFacing For(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.GetSystem<HealthBarFacing>() ?? world.AddSystem(new HealthBarFacing());
    }

    internal void Add(HealthBarWithText bar) => _bars.Add(bar);

    internal void Remove(HealthBarWithText bar) => _bars.Remove(bar);

    void IEngineSystem.LateUpdate()
    {
        var count = _bars.Count;
        if (count == 0)
        {
            return;
        }

        // The parents' rotations first: a short loop whose reads of scattered transforms overlap.
        if (_parentRotations.Length < count)
        {
            _parentRotations = new Quaternion[Math.Max(count, _parentRotations.Length * 2)];
        }

        for (var i = 0; i < count; i++)
        {
            _parentRotations[i] = _bars[i].ParentRotation;
        }

        var possessed = GameStatsManager.IsProbePossessed.Value;
        CameraController? cameras = null;
        var topView = false;
        var cameraRotation = Quaternion.Identity;
        for (var i = 0; i < count; i++)
        {
            var bar = _bars[i];
            if (bar.Cameras is not { } barCameras)
            {
                continue;
            }

            if (barCameras != cameras)
            {
                cameras = barCameras;
                topView = cameras.IsTopViewMode && !possessed;
                cameraRotation = (possessed ? cameras.ProbeCamera : cameras.MainCamera).Transform.Rotation;
            }

            bar.Face(topView, cameraRotation, _parentRotations[i]);
        }
    }
}
