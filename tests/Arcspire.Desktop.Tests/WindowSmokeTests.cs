/*
 * Starts the built desktop program as a child process and judges it from outside, by exit code,
 * console output and the files it leaves. One test renders frames into a screenshot, the other
 * passes a bad argument. Both go through RunDesktop, which sets up the display and environment,
 * collects the output and enforces the time limit.
 */
using System.Diagnostics;
using Arcspire.Desktop.Tests.Support;

namespace Arcspire.Desktop.Tests;

public sealed class WindowSmokeTests
{
    private static readonly TimeSpan RunLimit = TimeSpan.FromMinutes(3);

    [DisplayFact]
    public void Executable_renders_a_scene_into_a_screenshot()
    {
        var work = Directory.CreateTempSubdirectory("arcspire-smoke-");
        try
        {
            var shot = Path.Combine(work.FullName, "shot.png");
            // The data folder lies inside the temporary folder, so the clean-up in the finally
            // block removes it with the screenshot.
            var (exitCode, output) = RunDesktop(work.FullName, "--screenshot", shot, "--frames", "30", "--data-dir", Path.Combine(work.FullName, "data"));

            Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
            Assert.True(File.Exists(shot), $"no screenshot\n{output}");
            var image = PngImage.Read(shot);
            Assert.Equal(540, image.Width);
            Assert.Equal(960, image.Height);
            // A blank window would still yield a valid file of the right size, so the number of
            // colours shows that something was drawn.
            Assert.True(image.CountDistinctColours() > 50, "the screenshot is (nearly) one flat colour");
            Assert.True(Directory.Exists(Path.Combine(work.FullName, "data")), "the data folder was not created");
        }
        finally
        {
            work.Delete(true);
        }
    }

    [Fact]
    public void Bad_command_line_exits_with_usage_and_without_a_window()
    {
        var (exitCode, output) = RunDesktop(Path.GetTempPath(), "--size", "huge");

        Assert.Equal(2, exitCode);
        Assert.Contains("--size", output, StringComparison.Ordinal);
    }

    private static (int ExitCode, string Output) RunDesktop(string workingDirectory, params string[] args)
    {
        // A display is opened only for runs that take a screenshot. The bad command line therefore
        // runs without one; using accepts the null.
        using var display = args.Contains("--screenshot") ? Display.Open() : null;
        var start = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = workingDirectory,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Arcspire.Desktop.dll"));
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        if (display?.Name is { } name)
        {
            start.Environment["DISPLAY"] = name;
        }

        // The child inherits the environment of the test run, so a data folder set there is
        // removed before it can reach the program.
        start.Environment.Remove(Arcspire.Engine.Storage.DataFolder.EnvironmentVariable);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("The desktop did not start.");
        // Both pipes are drained while the process runs. Waiting first could hang, because a child
        // blocks once a pipe's buffer is full.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(RunLimit))
        {
            // Kills the whole process tree, since a surviving descendant could hold the pipes open
            // and keep the reads below from finishing.
            process.Kill(true);
            return (-1, "timed out\n" + stdout.Result + stderr.Result);
        }

        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
