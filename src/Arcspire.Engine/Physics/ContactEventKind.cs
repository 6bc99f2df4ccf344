namespace Arcspire.Engine.Physics;

/// <summary>Kinds of contact events, in dispatch order within a step.</summary>
internal enum ContactEventKind
{
    TriggerExit,
    TriggerEnter,
    CollisionEnter,
}
