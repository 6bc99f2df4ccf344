/*
 * Lays the indicator out from one size, so backdrop, circle and dots scale together, and leaves it
 * dark: the backdrop is disabled and the dots inactive until AwaitAnimation.Play lights them.
 */
using System.Numerics;
using Arcspire.Engine.UI;

namespace Arcspire.Game.UI;

/// <summary>Builds the waiting indicator: eight dots on a circle, one lit at a time, over a round backdrop.</summary>
public static class AwaitAnimationPrefab
{
    public const int FrameCount = 8;

    public static AwaitAnimation Create(RectTransform parent, Vector2 anchor, Vector2 position, float size)
    {
        var root = UiFactory.Element(parent, nameof(AwaitAnimation), anchor, position, new Vector2(size, size));
        var background = root.SceneObject.AddComponent(new Image { Shape = ImageShape.Ellipse, Color = UiTheme.Panel, RaycastTarget = false, Enabled = false });
        var frames = new Arcspire.Engine.Scenes.SceneObject[FrameCount];
        // With size 100 the dot centres lie 34 from the middle and each dot is 16 wide, so dots
        // reach 42 and stay inside the backdrop's radius of 50.
        var radius = size * 0.34f;
        var dot = size * 0.16f;
        for (var i = 0; i < FrameCount; i++)
        {
            // Y grows downwards, so frame 0 sits at the top and frame 2, a quarter turn on, at the
            // right: the light runs clockwise.
            var angle = i * MathF.Tau / FrameCount;
            var rect = UiFactory.Element(root, "Frame" + i, new Vector2(0.5f, 0.5f), new Vector2(MathF.Sin(angle) * radius, -MathF.Cos(angle) * radius), new Vector2(dot, dot));
            rect.SceneObject.AddComponent(new Image { Shape = ImageShape.Ellipse, Color = UiTheme.Accent, RaycastTarget = false });
            rect.SceneObject.SetActive(false);
            frames[i] = rect.SceneObject;
        }

        return root.SceneObject.AddComponent(new AwaitAnimation { Background = background, AnimationFrames = frames });
    }
}
