/*
 * Checks three calculations behind the interface without starting a game: how a canvas scales to
 * the screen shape, what a resurrection costs, and how much of a text a partial reveal shows. Each
 * test passes literals straight to a static method and shares no state. The reveals get a
 * fixed-seed Random, so scrambled output repeats from run to run.
 */
using System.Text;
using Arcspire.Game.Extensions;
using Arcspire.Game.UI;
using Arcspire.Game.UI.Popups;

namespace Arcspire.Game.Tests.UI;

public sealed class ShellFormulaTests
{
    /// <summary>
    /// A square screen counts as portrait and gives 0.75. Width over height of 0.55 still blends,
    /// while 1080 by 2400, which is 0.45, follows the width alone.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(1280, 1024, 1f)]
    [InlineData(1080, 1920, 0.75f)]
    [InlineData(1100, 2000, 0.75f)]
    [InlineData(1080, 2400, 0f)]
    [InlineData(1000, 1000, 0.75f)]
    public void The_canvas_matches_the_height_on_landscape_and_blends_or_matches_the_width_on_portrait(int width, int height, float match) =>
        Assert.Equal(match, UIManager.CalculateMatchWidthOrHeight(width, height));

    /// <summary>
    /// A mean of 300 gives exactly the floor of 3, 4999 stays just under the cap at 49.99, and
    /// 10000 would give 100 but is held at 50.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f)]
    [InlineData(100f, 3f)]
    [InlineData(300f, 3f)]
    [InlineData(2000f, 20f)]
    [InlineData(4999f, 49.99f)]
    [InlineData(10000f, 50f)]
    [InlineData(1e9f, 50f)]
    public void The_resurrection_costs_a_hundredth_of_the_mean_workshop_price_between_three_and_fifty_gems(float mean, float gems) =>
        Assert.Equal(gems, ResurrectionWindowController.CalculateResurrectionCost(mean), 3);

    /// <summary>
    /// Progress counts visible letters only: 0.3 of the ten in "Laboratory" is three, and the
    /// closing tag comes along once its last letter is out.
    /// </summary>
    [Theory]
    [InlineData("Workshop", 0f, "")]
    [InlineData("Workshop", 0.5f, "Work")]
    [InlineData("Workshop", 1f, "Workshop")]
    [InlineData("<b>Lab</b>oratory", 0.3f, "<b>Lab</b>")]
    [InlineData("<b>Lab</b>oratory", 0.2f, "<b>La")]
    public void A_revealed_text_grows_from_its_start_and_keeps_its_tags_whole(string text, float progress, string shown) =>
        Assert.Equal(shown, TextTweenExtensions.Reveal(text, progress, ScrambleMode.None, richText: true, new Random(1), new StringBuilder()));

    [Fact]
    public void A_scrambled_reveal_keeps_the_length_and_fills_the_rest_with_digits()
    {
        // 0.4 of five characters keeps "12"; the other three places, the dot's included, become
        // digits.
        var shown = TextTweenExtensions.Reveal("12.50", 0.4f, ScrambleMode.Numerals, richText: false, new Random(1), new StringBuilder());

        Assert.Equal(5, shown.Length);
        Assert.StartsWith("12", shown, StringComparison.Ordinal);
        Assert.All(shown[2..], c => Assert.True(char.IsDigit(c)));
    }
}
