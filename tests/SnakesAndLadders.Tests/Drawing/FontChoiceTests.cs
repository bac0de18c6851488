using SnakesAndLadders.Drawing;
using SnakesAndLadders.Tests.Support;

namespace SnakesAndLadders.Tests.Drawing;

public sealed class FontChoiceTests
{
    private static readonly FontFile Shipped = new("inside", [1, 2, 3]);

    [Theory]
    [InlineData(true, "readable", "inside")]
    [InlineData(true, "none", "inside")]
    [InlineData(false, "readable", "machine")]
    [InlineData(false, "unreadable", null)]
    [InlineData(false, "none", null)]
    public void The_font_inside_the_program_comes_first_then_the_machines_then_none(bool shipped, string machine, string? chosen)
    {
        using var fonts = new ScratchFolder();
        string machineFont = fonts.File("DejaVuSans-Bold.ttf");
        if (machine == "readable") File.WriteAllBytes(machineFont, [4, 5]);
        bool machineAsked = false;

        IEnumerable<string> OnMachine()
        {
            machineAsked = true;
            if (machine != "none") yield return machineFont;
        }

        var file = FontChoice.InOrder(shipped ? Shipped : null, OnMachine()).FirstOrDefault();

        Assert.Equal(chosen, file switch
        {
            null => null,
            _ when ReferenceEquals(file, Shipped) => "inside",
            _ when file.Source == machineFont && file.Data.SequenceEqual<byte>([4, 5]) => "machine",
            _ => "something else",
        });
        Assert.Equal(!shipped, machineAsked);
    }
}
