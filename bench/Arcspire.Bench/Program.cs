using BenchmarkDotNet.Running;

namespace Arcspire.Bench;

public static class Program
{
    /// <summary>BenchmarkDotNet's switcher; <c>reload</c> runs the reload heap measurement instead.</summary>
    public static int Main(string[] args)
    {
        if (args is ["reload"])
        {
            return ReloadHeapRun.Run();
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
