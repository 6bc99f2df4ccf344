/*
 * Checks that a world's RenderRegistry follows the components that can be drawn or give light.
 * Enabling, disabling, destroying and switching a parent on or off must each update the lists at
 * once, as no frame is stepped here. Registry and screen are fetched through Of, which returns the
 * same instance for the same world and separate ones for different worlds.
 */
using Arcspire.Engine.Hosting;
using Arcspire.Engine.Rendering;

namespace Arcspire.Engine.Tests.Rendering;

public sealed class RenderRegistryTests
{
    [Fact]
    public void Registry_holds_exactly_the_enabled_components_on_active_objects()
    {
        var host = new GameHost();
        var scene = host.World.Scenes.CreateScene("test");
        var registry = RenderRegistry.Of(host.World);
        var meshes = new MeshRenderer[5];
        for (var i = 0; i < meshes.Length; i++)
        {
            meshes[i] = scene.CreateObject($"m{i}").AddComponent(new MeshRenderer());
        }

        var parent = scene.CreateObject("parent");
        var childMesh = parent.CreateChild("child").AddComponent(new MeshRenderer());
        parent.CreateChild("line").AddComponent(new LineRenderer());
        scene.CreateObject("light").AddComponent(new DirectionalLight());
        Assert.Equal(6, registry.Meshes.Count);

        meshes[1].Enabled = false;
        meshes[3].SceneObject.Destroy();
        parent.SetActive(false);
        // Disabling twice must not remove a second entry. Of six meshes, one is disabled, one
        // destroyed and one hidden by its parent, leaving 3.
        meshes[1].Enabled = false;

        Assert.Equal(3, registry.Meshes.Count);
        Assert.Equal(0, registry.Lines.Count);
        Assert.Equal(1, registry.Lights.Count);
        var seen = new HashSet<MeshRenderer>();
        for (var i = 0; i < registry.Meshes.Count; i++)
        {
            seen.Add(registry.Meshes[i]);
        }

        // Compared as sets because the order after removals is not promised; together with the
        // count of 3 this also rules out duplicates.
        Assert.Equal(new HashSet<MeshRenderer> { meshes[0], meshes[2], meshes[4] }, seen);

        // The child mesh and the disabled one come back, 3 + 2 = 5, while the destroyed one stays
        // out.
        parent.SetActive(true);
        meshes[1].Enabled = true;
        Assert.Equal(5, registry.Meshes.Count);
        Assert.Contains(childMesh, Enumerate(registry.Meshes));
    }

    [Fact]
    public void Each_world_has_its_own_registry_and_screen()
    {
        var a = new GameHost().World;
        var b = new GameHost().World;

        Assert.Same(RenderRegistry.Of(a), RenderRegistry.Of(a));
        Assert.NotSame(RenderRegistry.Of(a), RenderRegistry.Of(b));
        Screen.Of(a).SetSize(100, 50);
        Assert.Equal(Screen.DefaultWidth, Screen.Of(b).Width);
    }

    /// <summary>
    /// Copies the list through its count and indexer so that the collection assertion can search
    /// it.
    /// </summary>
    private static List<T> Enumerate<T>(RenderList<T> list)
        where T : class
    {
        var result = new List<T>();
        for (var i = 0; i < list.Count; i++)
        {
            result.Add(list[i]);
        }

        return result;
    }
}
