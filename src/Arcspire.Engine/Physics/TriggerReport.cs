namespace Arcspire.Engine.Physics;

/// <summary>
/// A trigger enter or exit made ready for <see cref="PhysicsWorld.Report(ReadOnlySpan{TriggerReport})"/>: it only reads
/// the two colliders, so the reports of a step may be made on several threads at once, while nothing enables or
/// disables a collider, and handed to the physics on the thread that steps the world.
/// </summary>
public readonly struct TriggerReport
{
    private TriggerReport(ContactEvent e) => Event = e;

    internal ContactEvent Event { get; }

    /// <summary>The enter of <paramref name="trigger"/> (a <see cref="Collider.FindsOwnPairs"/> trigger) and <paramref name="other"/>, both enabled.</summary>
    public static TriggerReport Enter(Collider trigger, Collider other) => Make(ContactEventKind.TriggerEnter, trigger, other);

    /// <summary>As <see cref="Enter"/>, for a pair that stopped overlapping.</summary>
    public static TriggerReport Exit(Collider trigger, Collider other) => Make(ContactEventKind.TriggerExit, trigger, other);

    private static TriggerReport Make(ContactEventKind kind, Collider trigger, Collider other)
    {
        ArgumentNullException.ThrowIfNull(trigger);
        ArgumentNullException.ThrowIfNull(other);
        if (!trigger.FindsOwnPairs || trigger.Slot < 0 || other.Slot < 0)
        {
            throw new InvalidOperationException("Only an enabled trigger that finds its own pairs reports them, with an enabled partner.");
        }

        return new TriggerReport(trigger.Id < other.Id
            ? new ContactEvent(kind, trigger, other, trigger.Generation, other.Generation, trigger.Id, other.Id)
            : new ContactEvent(kind, other, trigger, other.Generation, trigger.Generation, other.Id, trigger.Id));
    }
}
