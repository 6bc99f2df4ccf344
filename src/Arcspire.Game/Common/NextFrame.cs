using Arcspire.Engine.Scenes;
using R3;

namespace Arcspire.Game.Common;

/// <summary>Deferral to the next frame from component callbacks and services.</summary>
public static class NextFrame
{
    /// <summary>
    /// Fires once during the next frame. The loop's frame provider ticks at the end of every frame, so its first
    /// tick after a start or an awake callback still belongs to the current frame: the second one is the next frame.
    /// </summary>
    public static Observable<Unit> Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return Observable.TimerFrame(2, world.FrameProvider);
    }
}
