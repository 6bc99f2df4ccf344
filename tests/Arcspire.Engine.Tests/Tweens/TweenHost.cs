using Arcspire.Engine.Hosting;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Tweens;

namespace Arcspire.Engine.Tests.Tweens;

/// <summary>A headless world with a tween system, stepped by an eighth of a second so times add up exactly.</summary>
internal sealed class TweenHost
{
    public const float Frame = 0.125f;

    public TweenHost(float frame = Frame, int seed = 1)
    {
        Host = new GameHost(frame);
        Tweens = World.AddSystem(new TweenSystem(World, new Random(seed)));
    }

    public GameHost Host { get; }

    public World World => Host.World;

    public TweenSystem Tweens { get; }

    /// <summary>Scaled game seconds since the start.</summary>
    public float Now => (float)World.Time.Time;

    public void Frames(int count) => Host.RunFrames(count);

    public Transform NewTransform(string name = "object") => World.Scenes.CreateScene("test").CreateObject(name).Transform;
}
