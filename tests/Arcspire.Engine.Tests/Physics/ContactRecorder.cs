/*
 * Turns contact callbacks into strings in the order they arrive, so that a test can compare a
 * whole run of events with a list.
 */
using Arcspire.Engine.Physics;
using Arcspire.Engine.Scenes;

namespace Arcspire.Engine.Tests.Physics;

/// <summary>Records every contact event its object receives as "enter:other", "exit:other" or "collide:other".</summary>
internal sealed class ContactRecorder : Component, ITriggerEnterHandler, ITriggerExitHandler, ICollisionEnterHandler
{
    public List<string> Events { get; } = [];

    /// <summary>
    /// Called from enter callbacks only, after the entry is logged, which lets a test act in
    /// mid-dispatch.
    /// </summary>
    public Action<Collider>? OnEnter { get; set; }

    public void OnTriggerEnter(Collider other)
    {
        Events.Add($"enter:{other.SceneObject.Name}");
        OnEnter?.Invoke(other);
    }

    public void OnTriggerExit(Collider other) => Events.Add($"exit:{other.SceneObject.Name}");

    public void OnCollisionEnter(Collider other) => Events.Add($"collide:{other.SceneObject.Name}");
}
