/*
 * Keeps Raylib out of the simulation assemblies by two routes, the compiled references and the
 * project file text, and checks that the desktop assembly does reference it. Both theories take
 * their names from one shared list, so a new entry there gets both checks.
 */
using System.Reflection;
using Arcspire.Desktop.Tests.Support;

namespace Arcspire.Desktop.Tests;

public sealed class ArchitectureTests
{
    public static TheoryData<string> SimulationAssemblies => new() { "Arcspire.Engine", "Arcspire.Game" };

    [Theory]
    [MemberData(nameof(SimulationAssemblies))]
    public void Simulation_assemblies_do_not_reference_Raylib(string name)
    {
        var assembly = Assembly.Load(name);

        var raylib = assembly.GetReferencedAssemblies().Where(r => r.Name!.Contains("raylib", StringComparison.OrdinalIgnoreCase));

        Assert.Empty(raylib);
    }

    [Theory]
    [MemberData(nameof(SimulationAssemblies))]
    public void Simulation_projects_do_not_mention_Raylib(string name)
    {
        var project = Path.Combine(RepositoryRoot.Find(), "src", name, name + ".csproj");

        // The compiler leaves out references that no code uses, so an unused package entry shows
        // up only in the project text.
        var text = File.ReadAllText(project);

        Assert.DoesNotContain("raylib", text, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void The_desktop_does_reference_Raylib()
    {
        var names = typeof(RaylibHost).Assembly.GetReferencedAssemblies().Select(r => r.Name);

        Assert.Contains("Raylib-cs", names);
    }
}
