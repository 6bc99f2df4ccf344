namespace Arcspire.Engine.Physics;

/// <summary>The local axis a <see cref="CapsuleCollider"/> is stretched along.</summary>
public enum CapsuleDirection
{
    /// <summary>Along local X.</summary>
    X,

    /// <summary>Along local Y (upright).</summary>
    Y,

    /// <summary>Along local Z.</summary>
    Z,
}
