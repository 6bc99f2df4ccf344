/*
 * Returns the same UTC instant on each call, which makes timestamps predictable.
 */
namespace Arcspire.Engine.Tests.Storage;

internal sealed class FixedClock(DateTimeOffset now) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => now;
}
