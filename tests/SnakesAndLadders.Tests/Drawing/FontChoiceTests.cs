/*
 * Checks the order in which FontChoice.InOrder offers fonts, and that it stays lazy. Each case
 * builds a machine font path in a scratch folder, passes it through a local iterator and takes
 * only the first font offered. The iterator's flag and the list filled by the callback then show
 * whether the machine was asked and which paths were passed over.
 */
using SnakesAndLadders.Drawing.Fonts;
using SnakesAndLadders.Tests.Support;

namespace SnakesAndLadders.Tests.Drawing;

public sealed class FontChoiceTests
{
    private static readonly FontFile Shipped = new("inside", [1, 2, 3]);

    /// <summary>A TrueType font of this machine, or null where it has none.</summary>
    private static readonly byte[]? RealFont = FontFinder.Find(FontConfigLookup.OnPath(), FontFinder.UsualFolders([])) is string path
        ? File.ReadAllBytes(path)
        : null;

    [Theory]
    [InlineData(true, "sound", "inside", false)]
    [InlineData(true, "none", "inside", false)]
    [InlineData(false, "sound", "machine", false)]
    [InlineData(false, "damaged", null, true)]
    [InlineData(false, "unreadable", null, true)]
    [InlineData(false, "none", null, false)]
    public void The_font_inside_the_program_comes_first_then_the_machines_sound_ones_then_none(
        bool shipped, string machine, string? chosen, bool passedOver)
    {
        if (machine == "sound" && RealFont == null) Assert.Skip("This machine has no TrueType font to stand for the machine's.");
        using var fonts = new ScratchFolder();
        string machineFont = fonts.File("DejaVuSans-Bold.ttf");
        if (machine == "sound") File.WriteAllBytes(machineFont, RealFont!);
        if (machine == "damaged") File.WriteAllBytes(machineFont, [4, 5]);
        bool machineAsked = false;
        var leftOut = new List<string>();

        // An iterator body runs only once enumeration starts, so the flag stays false if InOrder
        // is merely handed the sequence. In the "unreadable" case the path is yielded though
        // nothing was written there.
        IEnumerable<string> OnMachine()
        {
            machineAsked = true;
            if (machine != "none") yield return machineFont;
        }

        var file = FontChoice.InOrder(shipped ? Shipped : null, OnMachine(), (path, _) => leftOut.Add(path)).FirstOrDefault();

        // Shipped is recognised by reference, a machine font by its path and bytes together.
        Assert.Equal(chosen, file switch
        {
            null => null,
            _ when ReferenceEquals(file, Shipped) => "inside",
            _ when file.Source == machineFont && file.Data.SequenceEqual(RealFont!) => "machine",
            _ => "something else",
        });
        Assert.Equal(!shipped, machineAsked);
        Assert.Equal(passedOver ? [machineFont] : [], leftOut);
    }
}
