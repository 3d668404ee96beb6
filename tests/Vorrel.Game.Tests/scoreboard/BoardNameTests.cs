/*
 * Checks how BoardName.Fit strips characters that would break a row and shortens names to a cell's
 * width. The fixed-width measurer keeps the results independent of any font.
 */
using Vorrel.Game.Scoreboard;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Scoreboard;

public sealed class BoardNameTests
{
    private static readonly ITextMeasurer Measurer = new FixedWidthTextMeasurer();

    /// <summary>
    /// The cell is 10,000 wide, so only the stripping can alter a name. Ordinary spaces stay, which
    /// is why removing the lone surrogate leaves two in a row.
    /// </summary>
    [Theory]
    [InlineData("Ann", "Ann")]
    [InlineData("two\nlines", "twolines")]
    [InlineData("tab\there\u0007", "tabhere")]
    [InlineData("\u202Eevil\u202C name", "evil name")]
    [InlineData("\u2067isolated\u2069\u200F", "isolated")]
    [InlineData("lone \uD800 surrogate", "lone  surrogate")]
    [InlineData("محمد 李雷 😀", "محمد 李雷 😀")]
    public void A_name_is_drawn_without_the_characters_that_leave_its_row(string name, string shown) =>
        Assert.Equal(shown, BoardName.Fit(name, 10_000f, 28f, false, Measurer));

    [Theory]
    [InlineData(40, 'W')]
    [InlineData(60, '李')]
    public void A_name_too_wide_for_its_cell_ends_in_an_ellipsis_within_it(int length, char letter)
    {
        var shown = BoardName.Fit(new string(letter, length), 560f, 28f, false, Measurer);

        Assert.EndsWith(BoardName.Ellipsis, shown, StringComparison.Ordinal);
        Assert.True(Measurer.Measure(shown, 28f, false) <= 560f);
        Assert.True(Measurer.Measure(shown + letter, 28f, false) > 560f, "the cell is used to its end");
    }

    [Fact]
    public void An_emoji_is_never_cut_in_half()
    {
        var shown = BoardName.Fit(string.Concat(Enumerable.Repeat("😀", 30)), 560f, 28f, false, Measurer);

        // An emoji here takes two chars, so a cut counted in chars could leave half of one before
        // the ellipsis.
        Assert.Matches("^(😀)+…$", shown);
    }
}
