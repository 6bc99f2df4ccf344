using Arcspire.Game.Private;
using BenchmarkDotNet.Attributes;

namespace Arcspire.Bench;

/// <summary>Reading a protected value decodes its scrambled text on every read: it must allocate nothing.</summary>
[MemoryDiagnoser]
public class ProtectedValueBenchmark
{
    private readonly ProtectedIntReactiveProperty _int = new(123456);
    private readonly ProtectedFloatReactiveProperty _float = new(12345.67f);
    private readonly ProtectedBoolReactiveProperty _bool = new(true);

    [Benchmark]
    public int ReadInt() => _int.Value;

    [Benchmark]
    public float ReadFloat() => _float.Value;

    [Benchmark]
    public bool ReadBool() => _bool.Value;

    [Benchmark]
    public void WriteFloat() => _float.Value = 42.5f;
}
