namespace Arcspire.Engine.Physics;

/// <summary>
/// Implement on a component to hear when a trigger pair stops overlapping. Not called when the pair ends because a
/// collider was disabled or its object deactivated.
/// </summary>
public interface ITriggerExitHandler
{
    /// <summary>The pair stopped overlapping in this fixed step.</summary>
    void OnTriggerExit(Collider other);
}
