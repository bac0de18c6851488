/*
 * Checks how TextBlock breaks text into lines, greedy or balanced, which widths it reports and
 * when it lays text out again. The tests measure with a made-up font in which every codepoint
 * advances 0.5, so a wrap width of 4.5 holds nine characters. The line tests go through Lines,
 * which builds a new block per case and reads its lines back as strings. The width and version
 * tests call Update on a block of their own, as they look at its state afterwards.
 */
using System.Text;
using SnakesAndLadders.Drawing.Fonts;
using SnakesAndLadders.Drawing.Text;

namespace SnakesAndLadders.Tests.Drawing;

public sealed class TextBlockTests
{
    /// <summary>Every glyph half a font size wide, so widths are easy to count.</summary>
    private sealed class EvenGlyphs : IGlyphWidths
    {
        public float Advance(int codepoint) => 0.5f;
    }

    private static string[] Lines(string text, float wrapWidth, bool balanced = false)
    {
        var block = new TextBlock();
        block.Update(text, wrapWidth, new EvenGlyphs(), balanced);
        var lines = new string[block.LineCount];
        for (int i = 0; i < lines.Length; i++)
        {
            // A line's bytes run from its start up to the next zero byte. Without that zero
            // IndexOf gives -1 and GetString throws on the negative length.
            int start = block.LineStart(i);
            int end = Array.IndexOf(block.Bytes, (byte)0, start);
            lines[i] = Encoding.UTF8.GetString(block.Bytes, start, end - start);
        }
        return lines;
    }

    /// <summary>
    /// "Roll the" is 8 characters, 4 wide, and fits in 4.5; the whole text at 6.5 does not.
    /// "Hundred" has no space to break at, so it is cut after the four characters that fill a width
    /// of 2.
    /// </summary>
    [Theory]
    [InlineData("Roll the dice", float.PositiveInfinity, new[] { "Roll the dice" })]
    [InlineData("Roll the dice", 4.5f, new[] { "Roll the", "dice" })]
    [InlineData("Roll the dice", 2f, new[] { "Roll", "the", "dice" })]
    [InlineData("Snakes\nLadders", float.PositiveInfinity, new[] { "Snakes", "Ladders" })]
    [InlineData("Hundred", 2f, new[] { "Hund", "red" })]
    [InlineData("Wins × 3 – “Gorvo”…", float.PositiveInfinity, new[] { "Wins × 3 – “Gorvo”…" })]
    public void Lines_break_at_spaces_to_fit_the_width(string text, float wrapWidth, string[] expected)
    {
        Assert.Equal(expected, Lines(text, wrapWidth));
    }

    /// <summary>
    /// "Needs a 1 to start" is 18 characters, 9 wide, so it fits in 10 and is not split for
    /// balance. A newline in the text stays a break.
    /// </summary>
    [Theory]
    [InlineData("Needs exactly 2 to finish", 10f, new[] { "Needs exactly", "2 to finish" })]
    [InlineData("Drex needs exactly 2 to finish", 10f, new[] { "Drex needs exactly", "2 to finish" })]
    [InlineData("Drex needs a 1 to start", 10f, new[] { "Drex needs a", "1 to start" })]
    [InlineData("Needs a 1 to start", 10f, new[] { "Needs a 1 to start" })]
    [InlineData("Roll the dice", 2f, new[] { "Roll", "the", "dice" })]
    [InlineData("Snakes\nand Ladders", 10f, new[] { "Snakes", "and Ladders" })]
    public void Balanced_lines_keep_their_number_and_leave_no_word_alone(string text, float wrapWidth, string[] expected)
    {
        Assert.Equal(expected, Lines(text, wrapWidth, balanced: true));
    }

    [Fact]
    public void Greedy_lines_leave_the_last_word_alone_where_balanced_ones_do_not()
    {
        // Greedy fills the first line to 9 of the 10 allowed; balanced moves "2 to" down, for
        // lines of 6.5 and 5.5.
        Assert.Equal(["Needs exactly 2 to", "finish"], Lines("Needs exactly 2 to finish", 10f));
        Assert.Equal(["Needs exactly", "2 to finish"], Lines("Needs exactly 2 to finish", 10f, balanced: true));
    }

    [Fact]
    public void Widths_are_in_font_sizes()
    {
        var block = new TextBlock();
        block.Update("Roll the dice", 4.5f, new EvenGlyphs());

        // The space at the break is not counted: "Roll the" is 8 * 0.5. The block is as wide as
        // its widest line.
        Assert.Equal(4f, block.LineWidth(0));
        Assert.Equal(2f, block.LineWidth(1));
        Assert.Equal(4f, block.Width);
    }

    [Fact]
    public void The_same_words_built_again_keep_the_lines_and_other_words_lay_them_out_anew()
    {
        var block = new TextBlock();
        block.Update("Dice : 6", float.PositiveInfinity, new EvenGlyphs());
        int laidOut = block.Version;

        // A label whose text is set each frame gets a new string of the same characters each time.
        block.Update(string.Concat("Dice : ", 6.ToString(System.Globalization.CultureInfo.InvariantCulture)), float.PositiveInfinity, new EvenGlyphs());
        Assert.Equal(laidOut, block.Version);

        // A box scaled a little still fits the words on one line.
        block.Update("Dice : 6", 40f, new EvenGlyphs());
        block.Update("Dice : 6", 41f, new EvenGlyphs());
        Assert.Equal(laidOut, block.Version);
        Assert.Equal(1, block.LineCount);

        // One other character means a new layout, and so does a width that moves the breaks: at 2,
        // "Dice : 5" (4 wide) becomes "Dice" and ": 5".
        block.Update("Dice : 5", 41f, new EvenGlyphs());
        Assert.Equal(laidOut + 1, block.Version);
        block.Update("Dice : 5", 2f, new EvenGlyphs());
        Assert.Equal(laidOut + 2, block.Version);
        Assert.Equal(2, block.LineCount);
    }
}
