namespace Arcspire.Engine.Threading;

/// <summary>Work split into numbered parts that may run on several threads at once (see <see cref="WorkerPool"/>).</summary>
public interface IParallelJob
{
    /// <summary>Does part <paramref name="index"/>; parts run in any order and at the same time as each other.</summary>
    void Execute(int index);
}
