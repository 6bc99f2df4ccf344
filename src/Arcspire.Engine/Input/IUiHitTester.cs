using System.Numerics;

namespace Arcspire.Engine.Input;

/// <summary>Answers whether a screen point lies over an interface element that takes pointer input.</summary>
public interface IUiHitTester
{
    /// <summary>True when <paramref name="screenPosition"/> (pixels, origin top-left, y down) hits a raycast target.</summary>
    bool IsOverUi(Vector2 screenPosition);
}
