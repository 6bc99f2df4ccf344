/*
 * Draws small icons from circles, rings, strokes, boxes, triangles and convex outlines supplied by
 * IconPainter. Positions and sizes are fractions of the target rectangle, with x growing to the
 * right and y growing downwards, so one set of numbers serves icons of different sizes. Shapes are
 * painted back to front: a later call covers an earlier one, so reordering calls can hide details
 * or expose joints. Secondary tones are derived from the caller's colour through Shade, which
 * keeps an icon within one hue. No state is kept between calls.
 */
using System.Numerics;
using Raylib_cs;
using static Arcspire.Desktop.Ui.IconPainter;

namespace Arcspire.Desktop.Ui;

/// <summary>The extra vector shapes behind the workshop, enemy and status icons; each fills its box with one colour.</summary>
internal static class IconGlyphs
{
    public static void Target(Rectangle b, Color c)
    {
        Ring(b, 0.5f, 0.5f, 0.36f, 0.45f, 0f, 360f, c);
        Ring(b, 0.5f, 0.5f, 0.17f, 0.25f, 0f, 360f, c);
        Circle(b, 0.5f, 0.5f, 0.07f, c);
    }

    /// <summary>
    /// The rows sit at y = 0.22, 0.5 and 0.78. A head reaches 0.12 above and below its row, so with
    /// a pitch of 0.28 only 0.04 separates neighbouring heads; enlarging them makes the arrows
    /// touch. The shaft runs to 0.6, past the head's back edge at 0.56, which hides the joint.
    /// </summary>
    public static void Triple(Rectangle b, Color c)
    {
        for (var i = 0; i < 3; i++)
        {
            var y = 0.22f + (i * 0.28f);
            Stroke(b, 0.1f, y, 0.6f, y, 0.09f, c);
            Triangle(At(b, 0.56f, y - 0.12f), At(b, 0.56f, y + 0.12f), At(b, 0.9f, y), c);
        }
    }

    /// <summary>
    /// Consecutive strokes share their end points so the path stays joined. The last one stops
    /// about 0.1 from the ball's centre, just inside its radius of 0.11, so the ball covers the
    /// end.
    /// </summary>
    public static void Bounce(Rectangle b, Color c)
    {
        Stroke(b, 0.1f, 0.8f, 0.35f, 0.25f, 0.09f, c);
        Stroke(b, 0.35f, 0.25f, 0.6f, 0.75f, 0.09f, c);
        Stroke(b, 0.6f, 0.75f, 0.78f, 0.35f, 0.09f, c);
        Circle(b, 0.82f, 0.26f, 0.11f, c);
    }

    /// <summary>
    /// The three outer dots lie about 0.36 from the centre, 120 degrees apart, which puts them on
    /// the ring between radii 0.33 and 0.38. Move the ring and the dots together.
    /// </summary>
    public static void Orb(Rectangle b, Color c)
    {
        Ring(b, 0.5f, 0.5f, 0.33f, 0.38f, 0f, 360f, Shade(c, 0.7f));
        Circle(b, 0.5f, 0.5f, 0.17f, c);
        Circle(b, 0.5f, 0.14f, 0.1f, c);
        Circle(b, 0.81f, 0.68f, 0.1f, c);
        Circle(b, 0.19f, 0.68f, 0.1f, c);
    }

    public static void Wave(Rectangle b, Color c)
    {
        Circle(b, 0.5f, 0.5f, 0.12f, c);
        Ring(b, 0.5f, 0.5f, 0.24f, 0.31f, 0f, 360f, c);
        Ring(b, 0.5f, 0.5f, 0.4f, 0.46f, 0f, 360f, Shade(c, 0.75f));
    }

    /// <summary>
    /// The diagonals start at 0.22 rather than 0.1 so that all spikes reach about equally far: 0.28
    /// on both axes is roughly 0.4 from the centre, the same as the straight ones. The body comes
    /// afterwards to cover the crossing.
    /// </summary>
    public static void Mine(Rectangle b, Color c)
    {
        Stroke(b, 0.5f, 0.1f, 0.5f, 0.9f, 0.1f, c);
        Stroke(b, 0.1f, 0.5f, 0.9f, 0.5f, 0.1f, c);
        Stroke(b, 0.22f, 0.22f, 0.78f, 0.78f, 0.1f, c);
        Stroke(b, 0.78f, 0.22f, 0.22f, 0.78f, 0.1f, c);
        Circle(b, 0.5f, 0.5f, 0.27f, c);
        Circle(b, 0.42f, 0.42f, 0.07f, Shade(c, 1.3f));
    }

    public static void Cross(Rectangle b, Color c)
    {
        Box(b, 0.12f, 0.12f, 0.88f, 0.88f, 0.3f, c);
        Box(b, 0.42f, 0.24f, 0.58f, 0.76f, 0f, Shade(c, 0.45f));
        Box(b, 0.24f, 0.42f, 0.76f, 0.58f, 0f, Shade(c, 0.45f));
    }

    /// <summary>
    /// The lid overlaps the body between 0.36 and 0.4, so no gap shows, and the band is painted
    /// last to run across both.
    /// </summary>
    public static void Chest(Rectangle b, Color c)
    {
        Box(b, 0.12f, 0.36f, 0.88f, 0.86f, 0.15f, c);
        Box(b, 0.08f, 0.22f, 0.92f, 0.4f, 0.2f, Shade(c, 0.8f));
        Box(b, 0.44f, 0.22f, 0.56f, 0.86f, 0f, Shade(c, 0.55f));
    }

    public static void Dice(Rectangle b, Color c)
    {
        Box(b, 0.12f, 0.12f, 0.88f, 0.88f, 0.3f, c);
        var pip = Shade(c, 0.35f);
        Circle(b, 0.3f, 0.3f, 0.08f, pip);
        Circle(b, 0.5f, 0.5f, 0.08f, pip);
        Circle(b, 0.7f, 0.7f, 0.08f, pip);
    }

    public static void Percent(Rectangle b, Color c)
    {
        Stroke(b, 0.76f, 0.18f, 0.24f, 0.82f, 0.1f, c);
        Ring(b, 0.28f, 0.28f, 0.07f, 0.14f, 0f, 360f, c);
        Ring(b, 0.72f, 0.72f, 0.07f, 0.14f, 0f, 360f, c);
    }

    public static void Screen(Rectangle b, Color c)
    {
        Box(b, 0.08f, 0.18f, 0.92f, 0.74f, 0.2f, c);
        Box(b, 0.36f, 0.8f, 0.64f, 0.88f, 0.4f, c);
        Triangle(At(b, 0.42f, 0.3f), At(b, 0.42f, 0.62f), At(b, 0.66f, 0.46f), Shade(c, 0.4f));
    }

    /// <summary>
    /// Repeats the panel and foot of Screen, so a change to one needs the same change in the other.
    /// Both clock hands start at (0.5, 0.46), the middle of the panel's height from 0.18 to 0.74.
    /// </summary>
    public static void ScreenWaiting(Rectangle b, Color c)
    {
        Box(b, 0.08f, 0.18f, 0.92f, 0.74f, 0.2f, c);
        Box(b, 0.36f, 0.8f, 0.64f, 0.88f, 0.4f, c);
        var dark = Shade(c, 0.4f);
        Ring(b, 0.5f, 0.46f, 0.14f, 0.19f, 0f, 360f, dark);
        Stroke(b, 0.5f, 0.46f, 0.5f, 0.36f, 0.05f, dark);
        Stroke(b, 0.5f, 0.46f, 0.58f, 0.5f, 0.05f, dark);
    }

    /// <summary>
    /// The jaw starts at 0.55, well inside the cranium that reaches down to 0.76, so the two merge.
    /// The dark slits end level with the jaw at 0.88 and split it into teeth.
    /// </summary>
    public static void Skull(Rectangle b, Color c)
    {
        Circle(b, 0.5f, 0.42f, 0.34f, c);
        Box(b, 0.3f, 0.55f, 0.7f, 0.88f, 0.3f, c);
        var dark = Shade(c, 0.3f);
        Circle(b, 0.37f, 0.44f, 0.09f, dark);
        Circle(b, 0.63f, 0.44f, 0.09f, dark);
        Box(b, 0.42f, 0.74f, 0.46f, 0.88f, 0f, dark);
        Box(b, 0.54f, 0.74f, 0.58f, 0.88f, 0f, dark);
    }

    public static void Square(Rectangle b, Color c)
    {
        Box(b, 0.16f, 0.16f, 0.84f, 0.84f, 0.2f, Shade(c, 0.75f));
        Box(b, 0.26f, 0.26f, 0.74f, 0.74f, 0.2f, c);
    }

    public static void Dart(Rectangle b, Color c)
    {
        // The outline is notched at the bottom and so not convex, hence two triangles sharing the
        // edge at x = 0.5. Triangle corners in these icons run counter-clockwise on screen, while
        // Convex outlines run clockwise; keep to that when adding shapes.
        Triangle(At(b, 0.5f, 0.08f), At(b, 0.14f, 0.9f), At(b, 0.5f, 0.7f), c);
        Triangle(At(b, 0.5f, 0.08f), At(b, 0.5f, 0.7f), At(b, 0.86f, 0.9f), Shade(c, 0.8f));
    }

    public static void Diamond(Rectangle b, Color c)
    {
        Span<Vector2> body = [At(b, 0.5f, 0.08f), At(b, 0.9f, 0.5f), At(b, 0.5f, 0.92f), At(b, 0.1f, 0.5f)];
        Convex(body, c);
        Circle(b, 0.5f, 0.5f, 0.12f, Shade(c, 0.45f));
    }

    public static void Hexagon(Rectangle b, Color c)
    {
        Span<Vector2> body = [At(b, 0.5f, 0.06f), At(b, 0.88f, 0.28f), At(b, 0.88f, 0.72f), At(b, 0.5f, 0.94f), At(b, 0.12f, 0.72f), At(b, 0.12f, 0.28f)];
        Convex(body, c);
        Ring(b, 0.5f, 0.5f, 0.14f, 0.22f, 0f, 360f, Shade(c, 0.5f));
    }

    public static void Ball(Rectangle b, Color c)
    {
        Circle(b, 0.5f, 0.5f, 0.4f, Shade(c, 0.75f));
        Circle(b, 0.46f, 0.46f, 0.3f, c);
    }

    public static void Shell(Rectangle b, Color c)
    {
        Circle(b, 0.18f, 0.66f, 0.1f, Shade(c, 0.7f));
        Circle(b, 0.82f, 0.66f, 0.1f, Shade(c, 0.7f));
        // An inner radius of zero turns the half ring into a solid dome. Its flat edge at y = 0.7
        // is covered by the rim box painted next.
        Ring(b, 0.5f, 0.7f, 0f, 0.38f, 180f, 360f, c);
        Box(b, 0.1f, 0.66f, 0.9f, 0.76f, 0.5f, Shade(c, 0.7f));
        Circle(b, 0.5f, 0.5f, 0.1f, Shade(c, 0.6f));
    }

    public static void Blob(Rectangle b, Color c)
    {
        Circle(b, 0.4f, 0.56f, 0.3f, c);
        Circle(b, 0.64f, 0.42f, 0.26f, c);
        Circle(b, 0.62f, 0.7f, 0.18f, c);
        Circle(b, 0.44f, 0.5f, 0.1f, Shade(c, 0.6f));
    }

    /// <summary>Three small cells round the shape: what marks a hive.</summary>
    public static void Cells(Rectangle b, Color c)
    {
        var dark = Shade(c, 0.6f);
        Circle(b, 0.14f, 0.16f, 0.11f, dark);
        Circle(b, 0.86f, 0.16f, 0.11f, dark);
        Circle(b, 0.5f, 0.9f, 0.1f, dark);
    }

    /// <summary>A crown over the top edge: what marks a boss.</summary>
    public static void Crown(Rectangle b, Color c)
    {
        Box(b, 0.3f, 0.1f, 0.7f, 0.2f, 0f, c);
        // The spikes start at 0.14, inside the band that spans 0.1 to 0.2, so they join it without
        // a seam. The outer tips stand over the band's ends instead of over the middle of their
        // bases.
        Triangle(At(b, 0.3f, 0.14f), At(b, 0.38f, 0.14f), At(b, 0.3f, 0.0f), c);
        Triangle(At(b, 0.46f, 0.14f), At(b, 0.54f, 0.14f), At(b, 0.5f, 0.0f), c);
        Triangle(At(b, 0.62f, 0.14f), At(b, 0.7f, 0.14f), At(b, 0.7f, 0.0f), c);
    }

    /// <summary>A cup on a stem and a base, with two handles.</summary>
    public static void Trophy(Rectangle b, Color c)
    {
        Ring(b, 0.26f, 0.3f, 0.08f, 0.14f, 90f, 270f, c);
        // Starting at -90 keeps the start angle below the end angle for an arc that crosses zero.
        // The cup is painted after both handles and covers their inner ends.
        Ring(b, 0.74f, 0.3f, 0.08f, 0.14f, -90f, 90f, c);
        Convex([At(b, 0.26f, 0.1f), At(b, 0.74f, 0.1f), At(b, 0.66f, 0.5f), At(b, 0.5f, 0.6f), At(b, 0.34f, 0.5f)], c);
        Box(b, 0.45f, 0.55f, 0.55f, 0.78f, 0f, c);
        Box(b, 0.3f, 0.78f, 0.7f, 0.9f, 0.4f, c);
    }

    /// <summary>An open book: two pages around a spine.</summary>
    public static void Book(Rectangle b, Color c)
    {
        // The spine is not painted: it is the gap from 0.47 to 0.53 between the pages, where the
        // background shows through.
        Convex([At(b, 0.08f, 0.2f), At(b, 0.47f, 0.28f), At(b, 0.47f, 0.88f), At(b, 0.08f, 0.8f)], c);
        Convex([At(b, 0.53f, 0.28f), At(b, 0.92f, 0.2f), At(b, 0.92f, 0.8f), At(b, 0.53f, 0.88f)], c);
    }

    /// <summary>A pointing hand, its index finger up.</summary>
    public static void HandUp(Rectangle b, Color c) => Hand(b, c, false);

    /// <summary>A pointing hand, its index finger down.</summary>
    public static void HandDown(Rectangle b, Color c) => Hand(b, c, true);

    private static void Hand(Rectangle b, Color c, bool down)
    {
        // Mirrors only the height, so the thumb stays on the left whichever way the finger points.
        float Y(float y) => down ? 1f - y : y;
        var dark = Shade(c, 0.7f);
        // Flipping swaps top and bottom, so Min and Max put them back in order. With down set, the
        // finger's 0.04 to 0.62 becomes 0.96 and 0.38, and the box is drawn from 0.38 to 0.96.
        void Part(float x0, float y0, float x1, float y1, float roundness, Color color) =>
            Box(b, x0, Math.Min(Y(y0), Y(y1)), x1, Math.Max(Y(y0), Y(y1)), roundness, color);

        // Palm and finger are each painted dark first, then slightly smaller in the main colour,
        // which leaves a rim of 0.02 to 0.03. The finger must follow the palm so that its outline
        // stays visible where they overlap.
        Part(0.24f, 0.46f, 0.8f, 0.96f, 0.45f, dark);
        Part(0.27f, 0.48f, 0.77f, 0.93f, 0.45f, c);
        Part(0.38f, 0.04f, 0.56f, 0.62f, 1f, dark);
        Part(0.4f, 0.06f, 0.54f, 0.6f, 1f, c);
        Part(0.55f, 0.44f, 0.68f, 0.64f, 1f, dark);
        Part(0.66f, 0.48f, 0.79f, 0.68f, 1f, dark);
        Part(0.14f, 0.58f, 0.32f, 0.74f, 1f, dark);
    }
}
