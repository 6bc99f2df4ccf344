namespace Arcspire.Engine.Rendering;

/// <summary>
/// The shapes a <see cref="MeshRenderer"/> draws, each of unit size centred on the object's origin: a 1×1×1 cube,
/// a sphere of diameter 1, a cylinder, cone and capsule of diameter 1 and height 1 (2 for the capsule) along Y, a 1×1
/// plane facing +Y, a torus and a flat ring of outer diameter 1 in the XZ plane. Scale the transform to size them.
/// </summary>
public enum PrimitiveKind
{
    /// <summary>Unit cube.</summary>
    Cube,

    /// <summary>Sphere of diameter 1.</summary>
    Sphere,

    /// <summary>Cylinder of diameter 1 and height 1 along Y.</summary>
    Cylinder,

    /// <summary>Cone of base diameter 1 and height 1, apex up.</summary>
    Cone,

    /// <summary>Capsule of diameter 1 and height 2 along Y.</summary>
    Capsule,

    /// <summary>Flat 1×1 square facing +Y.</summary>
    Plane,

    /// <summary>Torus of outer diameter 1 in the XZ plane, tube diameter 0.25.</summary>
    Torus,

    /// <summary>Flat annulus of outer diameter 1 and inner diameter 0.8, facing +Y.</summary>
    Ring,
}
