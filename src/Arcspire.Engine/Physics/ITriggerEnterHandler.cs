namespace Arcspire.Engine.Physics;

/// <summary>
/// Implement on a component to hear when a trigger pair starts overlapping. Called inside the fixed step on the
/// components of the collider's object and of its rigid body's object, with the other collider.
/// </summary>
public interface ITriggerEnterHandler
{
    /// <summary>The pair began to overlap in this fixed step (or was re-enabled while overlapping).</summary>
    void OnTriggerEnter(Collider other);
}
