/*
 * Start sizes the LineRenderer on the same object to two points, and LateUpdate moves them to this
 * object and Target each time. Without a LineRenderer or a Target, LateUpdate leaves the line
 * alone.
 */
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;

namespace Arcspire.Desktop.Demo;

/// <summary>Keeps a two-point line between its object and a target.</summary>
internal sealed class DemoBeam : Component
{
    private LineRenderer? _line;

    public Transform? Target { get; set; }

    protected override void Start()
    {
        _line = SceneObject.GetComponent<LineRenderer>();
        if (_line is not null)
        {
            _line.PositionCount = 2;
        }
    }

    protected override void LateUpdate()
    {
        if (_line is null || Target is null)
        {
            return;
        }

        _line.SetPosition(0, Transform.Position);
        _line.SetPosition(1, Target.Position);
    }
}
