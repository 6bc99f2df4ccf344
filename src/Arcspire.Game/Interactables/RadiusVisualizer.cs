using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Interactables;

/// <summary>
/// A horizontal circle drawn by a line at the object's height (the tower's range, a land mine's radius). A larger
/// radius grows at <see cref="Speed"/>; a smaller one is reached at once.
/// </summary>
public sealed class RadiusVisualizer : Component
{
    private float _angleStep;
    private float _currentRadius;
    private float _goalRadius;
    private bool _isAnimationCompleted = true;

    /// <summary>The line that draws the circle (set on the template).</summary>
    public LineRenderer Line { get; set; } = null!;

    /// <summary>Points of the circle.</summary>
    public int Resolution { get; set; } = 64;

    /// <summary>Growth in world units per second.</summary>
    public float Speed { get; set; } = 10f;

    /// <summary>The radius drawn now.</summary>
    public float CurrentRadius => _currentRadius;

    /// <summary>Animates the circle toward <paramref name="radius"/>.</summary>
    public void SetRadius(float radius)
    {
        _goalRadius = radius;
        _isAnimationCompleted = false;
    }

    /// <summary>Hides the circle.</summary>
    public void Clear()
    {
        Line.PositionCount = 0;
        _currentRadius = 0f;
        _isAnimationCompleted = true;
    }

    /// <inheritdoc/>
    protected override void Awake() => _angleStep = 360f / Resolution;

    /// <inheritdoc/>
    protected override void Update()
    {
        if (_isAnimationCompleted)
        {
            return;
        }

        Draw(_currentRadius);
        _currentRadius = Math.Clamp(_currentRadius + (Speed * World.Time.DeltaTime), 0f, _goalRadius);
        if (_currentRadius >= _goalRadius)
        {
            _isAnimationCompleted = true;
            Draw(_goalRadius);
        }
    }

    // One point more than the resolution: the last meets the first, so the line closes the circle.
    private void Draw(float radius)
    {
        Line.PositionCount = Resolution + 1;
        var center = Transform.Position;
        for (var i = 0; i <= Resolution; i++)
        {
            var angle = i * _angleStep * MathF.PI / 180f;
            Line.SetPosition(i, center + new Vector3(MathF.Sin(angle) * radius, 0f, MathF.Cos(angle) * radius));
        }
    }
}
