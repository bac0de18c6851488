using SnakesAndLadders.Drawing;
using SnakesAndLadders.Tests.Support;

namespace SnakesAndLadders.Tests.Drawing;

public sealed class FontFinderTests
{
    [Fact]
    public void The_preferred_family_wins_wherever_it_lies()
    {
        using var fonts = new ScratchFolder();
        string first = Touch(fonts, "first", "NotoSans-Regular.ttf");
        string later = Touch(fonts, Path.Combine("later", "truetype", "liberation"), "LiberationSans-Regular.ttf");
        Touch(fonts, "later", "DejaVuSansMono.ttf");

        Assert.Equal(later, FontFinder.Find([Path.GetDirectoryName(first)!, Path.Combine(fonts.Path, "later")]));
    }

    [Fact]
    public void The_bold_face_is_taken_before_the_regular_one()
    {
        using var fonts = new ScratchFolder();
        Touch(fonts, "dejavu", "DejaVuSans.ttf");
        string bold = Touch(fonts, "dejavu", "DejaVuSans-Bold.ttf");

        Assert.Equal(bold, FontFinder.Find([fonts.Path]));
    }

    [Fact]
    public void No_known_face_finds_nothing()
    {
        using var fonts = new ScratchFolder();
        Touch(fonts, "misc", "Comic.ttf");

        Assert.Null(FontFinder.Find([fonts.Path]));
    }

    private static string Touch(ScratchFolder root, string folder, string name)
    {
        string path = Path.Combine(root.Path, folder, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, []);
        return path;
    }
}
