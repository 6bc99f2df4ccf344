using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Common;

namespace Arcspire.Game.Interactables;

/// <summary>
/// Draws the linked arcs of a world after the components' late updates (each arc draws only itself, between ends
/// that moved for the last time this frame): first every arc's ends are read, a short loop whose reads of scattered
/// transforms overlap, then every arc is drawn.
/// </summary>
public sealed class RayParabolaDrawing : IEngineSystem
{
    private readonly SlotList<RayParabola> _rays = new();
    private Ends[] _ends = [];

    /// <summary>The arcs drawn each frame.</summary>
    public int Count => _rays.Count;

    /// <summary>The drawing of <paramref name="world"/>, made when there is none yet.</summary>
    public static RayParabolaDrawing For(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.GetSystem<RayParabolaDrawing>() ?? world.AddSystem(new RayParabolaDrawing());
    }

    internal void Add(RayParabola ray) => _rays.Add(ray);

    internal void Remove(RayParabola ray) => _rays.Remove(ray);

    void IEngineSystem.LateUpdate()
    {
        var count = _rays.Count;
        if (_ends.Length < count)
        {
            _ends = new Ends[Math.Max(count, _ends.Length * 2)];
        }

        for (var i = 0; i < count; i++)
        {
            ref var ends = ref _ends[i];
            ends.IsLinked = _rays[i].TryReadEnds(out ends.Start, out ends.End);
        }

        for (var i = 0; i < count; i++)
        {
            ref var ends = ref _ends[i];
            if (ends.IsLinked)
            {
                _rays[i].Draw(ends.Start, ends.End);
            }
        }
    }

    private struct Ends
    {
        public Vector3 Start;
        public Vector3 End;
        public bool IsLinked;
    }
}
