using Arcspire.Engine.Diagnostics;
using Raylib_cs;

namespace Arcspire.Desktop;

/// <summary>
/// The game's TTF fonts, rasterised once at <see cref="BaseSize"/> pixels with mipmaps so they scale down cleanly,
/// covering Latin (Basic, Latin-1, Extended-A), Cyrillic (without its combining marks, which text never uses
/// alone) and the symbols the interface uses. Share one cache
/// between everything that draws text; <see cref="Get"/> loads a face on first use, which needs the window to be
/// open. A missing or broken font file is logged once and Raylib's built-in font is used instead.
/// </summary>
public sealed class FontCache
{
    /// <summary>Pixel height the glyphs are rasterised at.</summary>
    public const int BaseSize = 64;

    private static readonly (int First, int Last)[] Ranges =
    [
        (0x0020, 0x007E),
        (0x00A0, 0x00FF),
        (0x0100, 0x017F),
        (0x0400, 0x0482),
        (0x048A, 0x04FF),
    ];

    private static readonly int[] Symbols =
    [
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2116, 0x2122,
        0x2190, 0x2191, 0x2192, 0x2193, 0x2212, 0x221E, 0x25B2, 0x25B6, 0x25BC, 0x25C0, 0x25CF,
        0x2605, 0x2606, 0x2713, 0x2715, 0x2764,
    ];

    private readonly string _directory;
    private readonly Font?[] _fonts = new Font?[2];

    /// <summary>A cache reading the font files from <paramref name="directory"/>.</summary>
    public FontCache(string directory) => _directory = directory;

    /// <summary>The fonts folder copied beside the executable (Content/fonts).</summary>
    public static string DefaultDirectory => Path.Combine(AppContext.BaseDirectory, "Content", "fonts");

    /// <summary>Every codepoint the fonts are loaded with.</summary>
    public static int[] Codepoints { get; } = BuildCodepoints();

    /// <summary>The file name of a face.</summary>
    public static string FileName(FontStyle style) => style == FontStyle.Bold ? "DejaVuSans-Bold.ttf" : "DejaVuSans.ttf";

    /// <summary>The font of <paramref name="style"/>, loading it on first use.</summary>
    public Font Get(FontStyle style)
    {
        var index = (int)style;
        if (_fonts[index] is { } font)
        {
            return font;
        }

        font = Load(Path.Combine(_directory, FileName(style)));
        _fonts[index] = font;
        return font;
    }

    /// <summary>Releases the loaded fonts (before the window closes).</summary>
    public void Unload()
    {
        var fallback = Raylib.GetFontDefault();
        for (var i = 0; i < _fonts.Length; i++)
        {
            if (_fonts[i] is { } font && font.Texture.Id != fallback.Texture.Id)
            {
                Raylib.UnloadFont(font);
            }

            _fonts[i] = null;
        }
    }

    private static Font Load(string path)
    {
        if (!File.Exists(path))
        {
            Log.Error($"Font '{path}' is missing; using the built-in font.");
            return Raylib.GetFontDefault();
        }

        var font = Raylib.LoadFontEx(path, BaseSize, Codepoints, Codepoints.Length);
        if (!Raylib.IsFontValid(font) || font.GlyphCount == 0)
        {
            Log.Error($"Font '{path}' could not be loaded; using the built-in font.");
            return Raylib.GetFontDefault();
        }

        AddWhiteBlock(font.Texture);
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    /// <summary>
    /// The centre texel of an opaque white 3×3 block in the atlas' bottom-right corner, which no glyph uses: filled
    /// shapes sampling it share one texture, and so one draw call, with the text.
    /// </summary>
    public static Rectangle WhiteTexel(Font font) => new(font.Texture.Width - 2, font.Texture.Height - 2, 1, 1);

    private static unsafe void AddWhiteBlock(Texture2D texture)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        try
        {
            Raylib.ImageDrawRectangle(ref image, texture.Width - 3, texture.Height - 3, 3, 3, Color.White);
            Raylib.UpdateTexture(texture, image.Data);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        foreach (var (first, last) in Ranges)
        {
            for (var c = first; c <= last; c++)
            {
                list.Add(c);
            }
        }

        list.AddRange(Symbols);
        return [.. list];
    }
}
