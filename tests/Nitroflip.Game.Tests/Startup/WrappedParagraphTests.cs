/*
 * Checks WrappedParagraph.Wrap from a table of texts and widths, and confirms that no resulting
 * line is longer than the width.
 */
using Nitroflip.Game.Content.StartupScreens;

namespace Nitroflip.Game.Tests.Startup;

public sealed class WrappedParagraphTests
{
    /// <summary>
    /// At width 8 the 21-letter word is cut into 8, 8 and 5 letters, and the next word joins the
    /// last piece because "qrstu x" is only 7 long. A tab becomes a space.
    /// </summary>
    [Theory]
    [InlineData("one two three four", 9, "one two\nthree\nfour")]
    [InlineData("keep\nbreaks here", 20, "keep\nbreaks here")]
    [InlineData("abcdefghijklmnopqrstu x", 8, "abcdefgh\nijklmnop\nqrstu x")]
    [InlineData("tab\tsplits", 20, "tab splits")]
    [InlineData("", 10, "")]
    public void Lines_break_at_spaces_and_never_run_past_the_width(string text, int perLine, string expected)
    {
        var wrapped = WrappedParagraph.Wrap(text, perLine);
        Assert.Equal(expected, wrapped);
        Assert.All(wrapped.Split('\n'), line => Assert.True(line.Length <= perLine));
    }
}
