/*
 * Checks that the queue pops contact events in the order of ContactEvent.Compare while pushes and
 * pops alternate. A list receives the same events and is sorted to give the expected order. Each
 * round removes the first count / 2 from both, and the rest is drained at the end.
 */
using Arcspire.Engine.Physics;

namespace Arcspire.Engine.Tests.Physics;

public sealed class LateEventQueueTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(65)]
    [InlineData(3_000)]
    public void Events_come_out_in_event_order_while_more_are_pushed_between_pops(int count)
    {
        var s = new PhysicsScene();
        var collider = s.Sphere("any", System.Numerics.Vector3.Zero);
        var random = new Random(5);
        var queue = new LateEventQueue();
        var pushed = new List<ContactEvent>();
        // The second round pushes into a queue that still holds events: with 65, 32 are popped and
        // 33 stay.
        for (var round = 0; round < 2; round++)
        {
            for (var i = 0; i < count; i++)
            {
                // Ids up to the top of the int range, kinds mixed, ties on the first id.
                var e = new ContactEvent((ContactEventKind)random.Next(3), collider, collider, 0, 0, random.Next(1, 40), random.Next(int.MaxValue - 8, int.MaxValue));
                pushed.Add(e);
                queue.Push(e);
            }

            var popped = new List<ContactEvent>();
            for (var i = 0; i < count / 2; i++)
            {
                popped.Add(queue.Pop());
            }

            pushed.Sort(ContactEvent.Compare);
            // Events that compare as equal may come out in either order, so they are matched by
            // Compare and not by identity.
            Assert.Equal(pushed.Take(count / 2), popped, (x, y) => ContactEvent.Compare(x, y) == 0);
            pushed.RemoveRange(0, count / 2);
        }

        var rest = new List<ContactEvent>();
        while (queue.Count > 0)
        {
            rest.Add(queue.Pop());
        }

        Assert.Equal(pushed, rest, (x, y) => ContactEvent.Compare(x, y) == 0);
        queue.Clear();
        Assert.Equal(0, queue.Count);
    }
}
