using Arcspire.Desktop.Ui;

namespace Arcspire.Desktop.Tests.Ui;

public sealed class IconPainterTests
{
    [Theory]
    [InlineData(0f, IconPainter.MinCircleSegments)]
    [InlineData(-3f, IconPainter.MinCircleSegments)]
    [InlineData(float.NaN, IconPainter.MinCircleSegments)]
    [InlineData(1.5f, IconPainter.MinCircleSegments)]
    [InlineData(400f, IconPainter.MaxCircleSegments)]
    [InlineData(float.PositiveInfinity, IconPainter.MaxCircleSegments)]
    public void Circle_segments_stay_between_the_bounds(float radiusPixels, int expected) =>
        Assert.Equal(expected, IconPainter.CircleSegments(radiusPixels));

    [Theory]
    [InlineData(4f)]
    [InlineData(9.5f)]
    [InlineData(18f)]
    [InlineData(25f)]
    public void Circle_segments_keep_each_chord_within_a_quarter_pixel_of_the_circle(float radiusPixels)
    {
        var segments = IconPainter.CircleSegments(radiusPixels);

        // A chord's middle sits r(1 - cos(pi/n)) inside the circle.
        var stray = radiusPixels * (1f - MathF.Cos(MathF.PI / segments));
        Assert.InRange(stray, 0f, IconPainter.MaxStrayPixels + 1e-4f);

        // One segment fewer would stray farther (or fall under the floor): the count is no higher than it needs to be.
        var fewer = radiusPixels * (1f - MathF.Cos(MathF.PI / (segments - 1)));
        Assert.True(segments == IconPainter.MinCircleSegments || fewer > IconPainter.MaxStrayPixels);
        Assert.True(segments < IconPainter.MaxCircleSegments, "a mid-sized icon circle takes fewer segments than a large one");
    }
}
