/*
 * Centres a title and a smaller subtitle near the top of the window, measuring both texts on each
 * draw so that they follow a resize.
 */
using System.Numerics;
using Raylib_cs;

namespace Arcspire.Desktop.Demo;

/// <summary>Draws the demo scene's title with the game font.</summary>
internal sealed class DemoOverlay(FontCache fonts) : IDesktopLayer
{
    private const string Title = "Arcspire";
    private const string Subtitle = "Renderer demo · Демо · Æ ő ł ★ ✓";

    public void Draw2D(Engine.Scenes.World world)
    {
        var width = Raylib.GetScreenWidth();
        var bold = fonts.Get(FontStyle.Bold);
        var regular = fonts.Get(FontStyle.Regular);
        // Scales with the shorter side: a 1280 × 720 window gives 60 for the title and 24 for the
        // subtitle. Below 336 pixels the title stays at 28.
        var titleSize = MathF.Max(28f, MathF.Min(width, Raylib.GetScreenHeight()) / 12f);
        var subtitleSize = titleSize * 0.4f;
        var titleExtent = Raylib.MeasureTextEx(bold, Title, titleSize, 0f);
        var subtitleExtent = Raylib.MeasureTextEx(regular, Subtitle, subtitleSize, 0f);
        var titleAt = new Vector2((width - titleExtent.X) * 0.5f, titleSize * 0.5f);
        // The shadow is drawn first so that the white title covers it.
        Raylib.DrawTextEx(bold, Title, titleAt + new Vector2(2f, 3f), titleSize, 0f, new Raylib_cs.Color(0, 0, 0, 90));
        Raylib.DrawTextEx(bold, Title, titleAt, titleSize, 0f, Raylib_cs.Color.White);
        Raylib.DrawTextEx(regular, Subtitle, new Vector2((width - subtitleExtent.X) * 0.5f, titleAt.Y + titleExtent.Y), subtitleSize, 0f, new Raylib_cs.Color(235, 240, 255, 230));
    }
}
