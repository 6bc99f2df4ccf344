namespace Arcspire.Engine.Physics;

/// <summary>
/// Implement on a component to hear when two solid colliders start touching (at least one on a dynamic body).
/// Called inside the fixed step on the components of the collider's object and of its rigid body's object.
/// </summary>
public interface ICollisionEnterHandler
{
    /// <summary>The pair began to touch in this fixed step.</summary>
    void OnCollisionEnter(Collider other);
}
