/*
 * Checks that spawned markers return to their pool and drop their signal subscription when a
 * battle ends. The test spawns two, fires the signal once and inspects the pool and the bus.
 */
using System.Numerics;
using Arcspire.Engine.Hosting;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Signals;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Pooling;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.Common;

public sealed class PivotTests
{
    [Fact]
    public void Markers_go_back_to_their_pool_when_the_battle_ends_and_stop_listening()
    {
        var host = new GameHost();
        var bus = new SignalBus();
        bus.DeclareSignal<BattleFinishedSignal>();
        var scene = host.World.Scenes.CreateScene("Main");
        // The bus is registered with the scene before the first spawn, since the markers subscribe
        // to it when they are spawned.
        TestServices.Of(scene).Add(bus);
        using var pool = new Pivot.Pool(scene, PlaceholderPrefab.Create<Pivot>(nameof(Pivot), PrimitiveKind.Sphere), 3);

        var first = pool.Spawn(new Vector3(1f, 2f, 3f));
        var second = pool.Spawn(Vector3.Zero);
        Assert.Equal(new Vector3(1f, 2f, 3f), first.Transform.Position);
        Assert.Same(first.SceneObject, first.Object);
        Assert.Equal(2, bus.SubscriberCount<BattleFinishedSignal>());

        bus.Fire(new BattleFinishedSignal());

        // No frame is stepped in between, so both markers must be back by the time Fire returns.
        Assert.Equal(0, pool.NumActive);
        Assert.True(pool.IsInPool(first) && pool.IsInPool(second));
        Assert.Equal(0, bus.SubscriberCount<BattleFinishedSignal>());
    }
}
