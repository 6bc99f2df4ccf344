using Arcspire.Engine.Physics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables.Probes.Guns;

namespace Arcspire.Game.Interactables.Probes;

/// <summary>The parts of a drone's template.</summary>
public sealed record ProbeParts(Rigidbody Body, Collider Collider, EnemyTracker Sensor, ProbeGun Gun, Transform Model, ParticleEmitter Exhaust);
