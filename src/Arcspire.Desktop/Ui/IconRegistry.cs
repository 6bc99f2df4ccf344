using System.Numerics;
using Arcspire.Engine.Diagnostics;
using Raylib_cs;
using static Arcspire.Desktop.Ui.IconPainter;

namespace Arcspire.Desktop.Ui;

/// <summary>
/// The procedural icons that sprite names resolve to: vector shapes drawn in the image's box with its colour.
/// An unknown name draws a magenta box with a cross and is reported once.
/// </summary>
internal sealed class IconRegistry
{
    private readonly Dictionary<string, Action<Rectangle, Color>> _icons = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    public IconRegistry()
    {
        _icons["coin"] = Coin;
        _icons["gem"] = Gem;
        _icons["fuel"] = Fuel;
        _icons["heart"] = Heart;
        _icons["sword"] = Sword;
        _icons["shield"] = Shield;
        _icons["star"] = Star;
        _icons["lock"] = Lock;
        _icons["gear"] = Gear;
        _icons["play"] = Play;
        _icons["pause"] = Pause;
        _icons["close"] = Close;
        _icons["arrow"] = Arrow;
        _icons["plus"] = Plus;
        _icons["minus"] = Minus;
        _icons["check"] = Check;
        _icons["bolt"] = Bolt;
        _icons["clock"] = Clock;
        _icons["info"] = Info;
    }

    /// <summary>The known names.</summary>
    public IEnumerable<string> Names => _icons.Keys;

    /// <summary>Whether <paramref name="name"/> is a known icon.</summary>
    public bool Contains(string name) => _icons.ContainsKey(name);

    /// <summary>Draws the icon <paramref name="name"/> into <paramref name="box"/>.</summary>
    public void Draw(string name, Rectangle box, Color color)
    {
        if (_icons.TryGetValue(name, out var draw))
        {
            draw(box, color);
            return;
        }

        if (_reported.Add(name))
        {
            Log.Warning($"Unknown sprite '{name}'; drawing a placeholder.");
        }

        Placeholder(box);
    }

    private static void Placeholder(Rectangle box)
    {
        var magenta = new Color(255, 0, 255, 255);
        Raylib.DrawRectangleRec(box, magenta);
        Stroke(box, 0.15f, 0.15f, 0.85f, 0.85f, 0.1f, Color.Black);
        Stroke(box, 0.85f, 0.15f, 0.15f, 0.85f, 0.1f, Color.Black);
    }

    private static void Coin(Rectangle b, Color c)
    {
        Circle(b, 0.5f, 0.5f, 0.46f, Shade(c, 0.7f));
        Circle(b, 0.5f, 0.5f, 0.38f, c);
        Ring(b, 0.5f, 0.5f, 0.26f, 0.31f, 0f, 360f, Shade(c, 0.75f));
        Box(b, 0.44f, 0.33f, 0.56f, 0.67f, 0.5f, Shade(c, 0.75f));
    }

    private static void Gem(Rectangle b, Color c)
    {
        Span<Vector2> top = [At(b, 0.2f, 0.38f), At(b, 0.32f, 0.16f), At(b, 0.68f, 0.16f), At(b, 0.8f, 0.38f)];
        Convex(top, Shade(c, 1f));
        Triangle(At(b, 0.2f, 0.38f), At(b, 0.8f, 0.38f), At(b, 0.5f, 0.88f), Shade(c, 0.75f));
        Triangle(At(b, 0.38f, 0.38f), At(b, 0.62f, 0.38f), At(b, 0.5f, 0.88f), Shade(c, 0.9f));
    }

    private static void Fuel(Rectangle b, Color c)
    {
        Circle(b, 0.5f, 0.62f, 0.28f, c);
        Triangle(At(b, 0.5f, 0.08f), At(b, 0.245f, 0.55f), At(b, 0.755f, 0.55f), c);
        Circle(b, 0.42f, 0.62f, 0.08f, Shade(c, 1.25f));
    }

    private static void Heart(Rectangle b, Color c)
    {
        Circle(b, 0.32f, 0.37f, 0.2f, c);
        Circle(b, 0.68f, 0.37f, 0.2f, c);
        Span<Vector2> tip = [At(b, 0.135f, 0.44f), At(b, 0.5f, 0.4f), At(b, 0.865f, 0.44f), At(b, 0.5f, 0.88f)];
        Convex(tip, c);
    }

    private static void Sword(Rectangle b, Color c)
    {
        Stroke(b, 0.3f, 0.7f, 0.82f, 0.18f, 0.11f, c);
        Triangle(At(b, 0.78f, 0.14f), At(b, 0.9f, 0.1f), At(b, 0.86f, 0.22f), c);
        Stroke(b, 0.18f, 0.58f, 0.42f, 0.82f, 0.08f, Shade(c, 0.7f));
        Stroke(b, 0.3f, 0.7f, 0.14f, 0.86f, 0.08f, Shade(c, 0.7f));
    }

    private static void Shield(Rectangle b, Color c)
    {
        Span<Vector2> body = [At(b, 0.5f, 0.08f), At(b, 0.85f, 0.2f), At(b, 0.82f, 0.52f), At(b, 0.5f, 0.92f), At(b, 0.18f, 0.52f), At(b, 0.15f, 0.2f)];
        Convex(body, c);
        Span<Vector2> half = [At(b, 0.5f, 0.16f), At(b, 0.76f, 0.26f), At(b, 0.74f, 0.5f), At(b, 0.5f, 0.82f)];
        Convex(half, Shade(c, 0.8f));
    }

    private static void Star(Rectangle b, Color c)
    {
        var centre = At(b, 0.5f, 0.54f);
        var outer = 0.46f * MathF.Min(b.Width, b.Height);
        var inner = outer * 0.42f;
        for (var i = 0; i < 5; i++)
        {
            var a0 = (-90f + (i * 72f)) * MathF.PI / 180f;
            var a1 = a0 + (36f * MathF.PI / 180f);
            var a2 = a0 - (36f * MathF.PI / 180f);
            var tip = centre + (new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * outer);
            var left = centre + (new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * inner);
            var right = centre + (new Vector2(MathF.Cos(a2), MathF.Sin(a2)) * inner);
            Triangle(tip, left, right, c);
            Triangle(centre, left, right, c);
        }
    }

    private static void Lock(Rectangle b, Color c)
    {
        Ring(b, 0.5f, 0.42f, 0.15f, 0.24f, 180f, 360f, c);
        Box(b, 0.26f, 0.4f, 0.35f, 0.48f, 0f, c);
        Box(b, 0.65f, 0.4f, 0.74f, 0.48f, 0f, c);
        Box(b, 0.18f, 0.46f, 0.82f, 0.9f, 0.25f, c);
        Circle(b, 0.5f, 0.63f, 0.07f, Shade(c, 0.5f));
        Box(b, 0.47f, 0.64f, 0.53f, 0.78f, 0.3f, Shade(c, 0.5f));
    }

    private static void Gear(Rectangle b, Color c)
    {
        var centre = At(b, 0.5f, 0.5f);
        var s = MathF.Min(b.Width, b.Height);
        for (var i = 0; i < 4; i++)
        {
            var tooth = new Rectangle(centre.X, centre.Y, s * 0.2f, s * 0.92f);
            Raylib.DrawRectanglePro(tooth, new Vector2(s * 0.1f, s * 0.46f), i * 45f, c);
        }

        Circle(b, 0.5f, 0.5f, 0.34f, c);
        Circle(b, 0.5f, 0.5f, 0.14f, Shade(c, 0.45f));
    }

    private static void Play(Rectangle b, Color c) => Triangle(At(b, 0.28f, 0.15f), At(b, 0.28f, 0.85f), At(b, 0.85f, 0.5f), c);

    private static void Pause(Rectangle b, Color c)
    {
        Box(b, 0.22f, 0.15f, 0.42f, 0.85f, 0.3f, c);
        Box(b, 0.58f, 0.15f, 0.78f, 0.85f, 0.3f, c);
    }

    private static void Close(Rectangle b, Color c)
    {
        Stroke(b, 0.2f, 0.2f, 0.8f, 0.8f, 0.14f, c);
        Stroke(b, 0.8f, 0.2f, 0.2f, 0.8f, 0.14f, c);
    }

    private static void Arrow(Rectangle b, Color c)
    {
        Stroke(b, 0.15f, 0.5f, 0.6f, 0.5f, 0.16f, c);
        Triangle(At(b, 0.5f, 0.18f), At(b, 0.5f, 0.82f), At(b, 0.9f, 0.5f), c);
    }

    private static void Plus(Rectangle b, Color c)
    {
        Stroke(b, 0.5f, 0.18f, 0.5f, 0.82f, 0.16f, c);
        Stroke(b, 0.18f, 0.5f, 0.82f, 0.5f, 0.16f, c);
    }

    private static void Minus(Rectangle b, Color c) => Stroke(b, 0.18f, 0.5f, 0.82f, 0.5f, 0.16f, c);

    private static void Check(Rectangle b, Color c)
    {
        Stroke(b, 0.16f, 0.52f, 0.4f, 0.76f, 0.15f, c);
        Stroke(b, 0.4f, 0.76f, 0.86f, 0.24f, 0.15f, c);
    }

    private static void Bolt(Rectangle b, Color c)
    {
        Triangle(At(b, 0.62f, 0.06f), At(b, 0.22f, 0.56f), At(b, 0.56f, 0.52f), c);
        Triangle(At(b, 0.44f, 0.48f), At(b, 0.78f, 0.44f), At(b, 0.38f, 0.94f), c);
    }

    private static void Clock(Rectangle b, Color c)
    {
        Ring(b, 0.5f, 0.5f, 0.36f, 0.45f, 0f, 360f, c);
        Stroke(b, 0.5f, 0.5f, 0.5f, 0.24f, 0.08f, c);
        Stroke(b, 0.5f, 0.5f, 0.68f, 0.6f, 0.08f, c);
    }

    private static void Info(Rectangle b, Color c)
    {
        Ring(b, 0.5f, 0.5f, 0.36f, 0.45f, 0f, 360f, c);
        Circle(b, 0.5f, 0.3f, 0.06f, c);
        Box(b, 0.45f, 0.42f, 0.55f, 0.74f, 0.4f, c);
    }
}
