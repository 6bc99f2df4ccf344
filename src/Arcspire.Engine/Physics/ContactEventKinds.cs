namespace Arcspire.Engine.Physics;

/// <summary>A set of <see cref="ContactEventKind"/> values, one bit each.</summary>
[Flags]
internal enum ContactEventKinds
{
    TriggerExit = 1 << (int)ContactEventKind.TriggerExit,
    TriggerEnter = 1 << (int)ContactEventKind.TriggerEnter,
    CollisionEnter = 1 << (int)ContactEventKind.CollisionEnter,
}
