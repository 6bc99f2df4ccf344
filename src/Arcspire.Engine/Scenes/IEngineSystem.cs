namespace Arcspire.Engine.Scenes;

/// <summary>
/// A piece of the engine that the frame loop drives (physics, tweens, input, particles...). Implement the phases
/// you need; each is called once per frame (or per fixed step) in the order systems were added.
/// </summary>
public interface IEngineSystem
{
    /// <summary>Start of a frame, before timers and callbacks (input is latched here).</summary>
    void BeginFrame()
    {
    }

    /// <summary>One fixed step on game time, after the components' fixed updates.</summary>
    void FixedStep()
    {
    }

    /// <summary>After the components' updates.</summary>
    void Update()
    {
    }

    /// <summary>After the components' late updates.</summary>
    void LateUpdate()
    {
    }

    /// <summary>End of the frame.</summary>
    void EndFrame()
    {
    }
}
