/*
 * Covers how LocalizationTable.TryParse turns JSON into a flat table with slash-separated keys.
 * The return value only says whether the text was a JSON object; skipped entries are listed in
 * problems even when it is true, so both need checking.
 */
using Arcspire.Engine.Localisation;

namespace Arcspire.Engine.Tests.Localisation;

public sealed class LocalizationTableTests
{
    [Fact]
    public void Nested_objects_and_slashed_names_give_the_same_path_keys()
    {
        // A slash in a name and a nested object build the same kind of path: "Date/Day" and "Date"
        // with "Hour", both inside "Common", end up side by side under Common/Date.
        var table = LocalizationFixture.Table("""
            {
              // comments and trailing commas are fine in hand-edited tables
              "Common": { "Maximum": "Max", "Date/Day": "d", "Date": { "Hour": "h" }, },
              "Tutorial/Step": { "BattleScreenBeginBattle": "Begin" }
            }
            """);

        Assert.Equal(4, table.Count);
        Assert.True(table.TryGet("Common/Maximum", out var max));
        Assert.Equal("Max", max);
        Assert.True(table.Contains("Common/Date/Day"));
        Assert.True(table.Contains("Common/Date/Hour"));
        Assert.True(table.Contains("Tutorial/Step/BattleScreenBeginBattle"));
    }

    [Fact]
    public void Entries_that_are_not_texts_and_repeated_keys_are_left_out_and_listed()
    {
        // Of the four entries only the first A/C is kept. The number and the null are not texts,
        // and the slashed A/C repeats the nested one, which makes three problems.
        var parsed = LocalizationTable.TryParse(
            """{ "A": { "B": 3, "C": "c", "D": null }, "A/C": "again" }""",
            out var table,
            out var problems);

        Assert.True(parsed);
        Assert.Equal(["A/C"], table.Keys);
        Assert.Equal(3, problems.Count);
        Assert.Contains(problems, p => p.Contains("\"A/B\"", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("\"A/D\"", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("more than once", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("{ \"A\": ")]
    [InlineData("[ \"A\" ]")]
    [InlineData("")]
    public void Text_that_is_not_a_json_object_is_malformed(string json)
    {
        // Covers a cut-off object, an array and empty text. Even on failure the table is an empty
        // one and not null, and problems gives the reason.
        Assert.False(LocalizationTable.TryParse(json, out var table, out var problems));
        Assert.Equal(0, table.Count);
        Assert.NotEmpty(problems);
    }
}
