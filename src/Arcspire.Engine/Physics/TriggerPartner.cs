namespace Arcspire.Engine.Physics;

/// <summary>The higher-id side of an overlapping trigger pair, with both generations as the pair was found.</summary>
internal readonly record struct TriggerPartner(Collider Other, int GenerationSelf, int GenerationOther);
