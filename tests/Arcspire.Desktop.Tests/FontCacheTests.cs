/*
 * Checks that the regular and bold font files and their licence lie in FontCache.DefaultDirectory
 * at run time, and that the code point set holds sample characters from Latin, Cyrillic and
 * symbols.
 */
namespace Arcspire.Desktop.Tests;

public sealed class FontCacheTests
{
    [Theory]
    [InlineData(FontStyle.Regular)]
    [InlineData(FontStyle.Bold)]
    public void Font_files_and_their_licence_are_copied_beside_the_executable(FontStyle style)
    {
        var path = Path.Combine(FontCache.DefaultDirectory, FontCache.FileName(style));

        // The path is the assertion's message, so a failure names the file that was not copied.
        Assert.True(File.Exists(path), path);
        Assert.True(File.Exists(Path.Combine(FontCache.DefaultDirectory, "LICENSE-DejaVu.txt")));
    }

    [Theory]
    [InlineData('A')]
    [InlineData('é')]
    [InlineData('ő')]
    [InlineData('Ж')]
    [InlineData('ё')]
    [InlineData('€')]
    [InlineData('★')]
    public void Glyph_set_covers_the_languages_and_symbols(char c)
    {
        Assert.Contains(c, FontCache.Codepoints);
    }
}
