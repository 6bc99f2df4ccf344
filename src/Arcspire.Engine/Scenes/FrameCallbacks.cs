namespace Arcspire.Engine.Scenes;

/// <summary>The per-frame callbacks of a <see cref="Component"/>, for sleeping some of them.</summary>
[Flags]
public enum FrameCallbacks
{
    /// <summary>No callback.</summary>
    None = 0,

    /// <summary><see cref="Component.Update"/>.</summary>
    Update = 1,

    /// <summary><see cref="Component.LateUpdate"/>.</summary>
    LateUpdate = 2,

    /// <summary><see cref="Component.FixedUpdate"/>.</summary>
    FixedUpdate = 4,

    /// <summary>Every frame callback.</summary>
    All = Update | LateUpdate | FixedUpdate,
}
