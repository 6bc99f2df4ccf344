/*
 * Checks the shape of the rounded rectangle outline that UiBatch writes into an array sized by
 * OutlineLength. The points must stay inside the rectangle, lie on the corner arcs and turn one
 * way throughout, which lets a single triangle fan fill the shape.
 */
using System.Numerics;
using Arcspire.Desktop.Ui;
using Rect = Arcspire.Engine.UI.Rect;

namespace Arcspire.Desktop.Tests.Ui;

public sealed class UiBatchOutlineTests
{
    [Theory]
    [InlineData(160f, 40f, 20f, 2)]
    [InlineData(300f, 120f, 12f, 4)]
    [InlineData(50f, 50f, 25f, 12)]
    [InlineData(400f, 200f, 90f, 20)]
    public void Rounded_outline_follows_the_corner_arcs_and_stays_convex(float width, float height, float radius, int segments)
    {
        var rect = new Rect(10f, 20f, width, height);
        var outline = new Vector2[UiBatch.OutlineLength(segments)];

        UiBatch.RoundedOutline(rect, radius, segments, outline);

        // A corner arc of n segments has n + 1 points, both ends included, so 2 segments give 4 *
        // 3 = 12 points.
        Assert.Equal(4 * (segments + 1), outline.Length);
        foreach (var p in outline)
        {
            Assert.InRange(p.X, rect.X - 1e-3f, rect.X + width + 1e-3f);
            Assert.InRange(p.Y, rect.Y - 1e-3f, rect.Y + height + 1e-3f);

            // Every corner lies on the arc of the nearest corner circle.
            var centre = new Vector2(
                Math.Clamp(p.X, rect.X + radius, rect.X + width - radius),
                Math.Clamp(p.Y, rect.Y + radius, rect.Y + height - radius));
            Assert.Equal(radius, Vector2.Distance(p, centre), 3);
        }

        // The sides touch the rectangle's edges, and one fan over the outline never folds back (all turns one way).
        Assert.Equal(rect.X, outline.Min(p => p.X), 3);
        Assert.Equal(rect.Y + height, outline.Max(p => p.Y), 3);
        // The indices wrap, so the closing corners are tested too. The cross product is near zero
        // where points are in line or coincide, as where arcs meet in the 50 x 50 case with radius
        // 25; the tolerance admits that.
        for (var i = 0; i < outline.Length; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Length];
            var c = outline[(i + 2) % outline.Length];
            var turn = ((b.X - a.X) * (c.Y - b.Y)) - ((b.Y - a.Y) * (c.X - b.X));
            Assert.True(turn >= -1e-3f, $"the outline turns back at corner {i + 1}");
        }
    }
}
