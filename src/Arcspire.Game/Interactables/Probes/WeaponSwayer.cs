using System.Numerics;
using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Interactables.Probes;

/// <summary>Sways the first-person gun against the look input, easing back to its rest position.</summary>
public sealed class WeaponSwayer : Component
{
    private Vector3 _initialPosition;
    private float _smooth;
    private bool _maySway;

    /// <summary>Offset per unit of look input.</summary>
    public float Amount { get; init; } = 0.02f;

    /// <summary>The largest offset on each axis.</summary>
    public float AmountMax { get; init; } = 0.08f;

    public bool MaySway => _maySway;

    /// <summary>Starts swaying with the follow speed <paramref name="smooth"/>.</summary>
    public void Begin(float smooth)
    {
        _smooth = smooth;
        _maySway = true;
    }

    /// <summary>Stops swaying and returns to the rest position.</summary>
    public void Stop()
    {
        _maySway = false;
        Transform.LocalPosition = _initialPosition;
    }

    /// <summary>One frame's sway for the look input <paramref name="h"/>, <paramref name="v"/>.</summary>
    public void Sway(float h, float v, float deltaTime)
    {
        if (!_maySway)
        {
            return;
        }

        var x = Math.Clamp(-h * Amount, -AmountMax, AmountMax);
        var y = Math.Clamp(-v * Amount, -AmountMax, AmountMax);
        var target = _initialPosition + new Vector3(x, y, 0f);
        Transform.LocalPosition = Vector3.Lerp(Transform.LocalPosition, target, Math.Clamp(deltaTime * _smooth, 0f, 1f));
    }

    /// <inheritdoc/>
    protected override void Awake() => _initialPosition = Transform.LocalPosition;
}
