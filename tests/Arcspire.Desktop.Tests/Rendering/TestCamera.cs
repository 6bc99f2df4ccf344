using System.Numerics;
using Arcspire.Engine.Hosting;
using Arcspire.Engine.Rendering;

namespace Arcspire.Desktop.Tests.Rendering;

/// <summary>A camera on a 540x960 screen above and behind the origin, looking down at it, as the battle's is.</summary>
internal static class TestCamera
{
    public static Camera LookingDown(bool orthographic)
    {
        var host = new GameHost();
        Screen.Of(host.World).SetSize(540, 960);
        var camera = host.World.Scenes.CreateScene("test").CreateObject("cam")
            .AddComponent(new Camera { Orthographic = orthographic, FieldOfView = 50f, OrthographicSize = 6f, NearClip = 0.5f, FarClip = 80f });
        camera.Transform.Position = new Vector3(2f, 9f, -15f);
        camera.Transform.LookAt(new Vector3(0f, 1f, 0f));
        return camera;
    }
}
