using SnakesAndLadders.Drawing.Fonts;
using SnakesAndLadders.Tests.Support;

namespace SnakesAndLadders.Tests.Drawing;

public sealed class FontFinderTests
{
    /// <summary>A font catalogue that knows the families it is given, and counts how often it is asked.</summary>
    private sealed class FakeLookup(Dictionary<string, string> files) : IFontLookup
    {
        /// <summary>
        /// Kept in the order of asking, so a test can check both the order of the families and
        /// where the asking stopped.
        /// </summary>
        public List<string> Asked { get; } = new();

        public string? Find(string family)
        {
            Asked.Add(family);
            return files.GetValueOrDefault(family);
        }
    }

    private static FakeLookup NoCatalogue => new([]);

    [Fact]
    public void The_preferred_family_wins_wherever_it_lies()
    {
        using var fonts = new ScratchFolder();
        string first = Touch(fonts, "first", "NotoSans-Regular.ttf");
        string later = Touch(fonts, Path.Combine("later", "truetype", "liberation"), "LiberationSans-Regular.ttf");
        // A near miss: the monospaced face shares the start of its name with a preferred family
        // but must not be taken for it.
        Touch(fonts, "later", "DejaVuSansMono.ttf");

        // The folder with Noto Sans is given first, yet Liberation Sans wins from three levels
        // down in the second: family preference outranks folder order.
        Assert.Equal(later, FontFinder.Find(NoCatalogue, [Path.GetDirectoryName(first)!, Path.Combine(fonts.Path, "later")]));
    }

    [Fact]
    public void The_bold_face_is_taken_before_the_regular_one()
    {
        using var fonts = new ScratchFolder();
        Touch(fonts, "dejavu", "DejaVuSans.ttf");
        string bold = Touch(fonts, "dejavu", "DejaVuSans-Bold.ttf");

        Assert.Equal(bold, FontFinder.Find(NoCatalogue, [fonts.Path]));
    }

    [Fact]
    public void No_known_face_finds_nothing()
    {
        using var fonts = new ScratchFolder();
        Touch(fonts, "misc", "Comic.ttf");

        Assert.Null(FontFinder.Find(NoCatalogue, [fonts.Path]));
    }

    /// <summary>The catalogue is asked family by family in the order of preference, up to its first answer; the walk comes after it.</summary>
    [Theory]
    [InlineData("Noto Sans,Arial", "Noto Sans", "DejaVu Sans,Liberation Sans,Noto Sans")]
    [InlineData("Helvetica", "Helvetica", "DejaVu Sans,Liberation Sans,Noto Sans,Arial,Segoe UI,Helvetica")]
    [InlineData("Helvetica,DejaVu Sans", "DejaVu Sans", "DejaVu Sans")]
    [InlineData("", "the walk", "DejaVu Sans,Liberation Sans,Noto Sans,Arial,Segoe UI,Helvetica")]
    public void The_catalogue_is_asked_first_in_the_order_of_preference(string known, string expected, string asked)
    {
        using var fonts = new ScratchFolder();
        string walked = Touch(fonts, "walk", "LiberationSans-Regular.ttf");
        // Each known family gets a path of its own, so the path found tells which family answered.
        // An empty string gives an empty catalogue, which forces the walk.
        var files = known.Split(',', StringSplitOptions.RemoveEmptyEntries).ToDictionary(family => family, family => fonts.File(family + ".ttf"));
        var lookup = new FakeLookup(files);

        string? found = FontFinder.Find(lookup, [fonts.Path]);

        Assert.Equal(expected == "the walk" ? walked : fonts.File(expected + ".ttf"), found);
        // The list ends at the family that answered: with Helvetica and DejaVu Sans both known,
        // DejaVu Sans is asked first and nothing after it. Without an answer all six are asked.
        Assert.Equal(asked.Split(','), lookup.Asked);
    }

    [Fact]
    public void Every_candidate_comes_once_the_catalogue_s_first_then_the_walk_s()
    {
        using var fonts = new ScratchFolder();
        string dejavu = Touch(fonts, "dejavu", "DejaVuSans-Bold.ttf");
        string noto = Touch(fonts, "noto", "NotoSans-Bold.ttf");
        // The catalogue knows the same two files the walk will meet, under families that put Noto
        // first. The result must keep that order and not repeat either file when the walk reaches
        // it.
        var lookup = new FakeLookup(new() { ["Noto Sans"] = noto, ["Arial"] = dejavu });

        Assert.Equal([noto, dejavu], FontFinder.Candidates(lookup, [fonts.Path]));
    }

    [Fact]
    public void Without_fontconfig_the_catalogue_finds_nothing_and_nothing_breaks()
    {
        Assert.Null(new FontConfigLookup(null).Find("DejaVu Sans"));
        Assert.Null(new FontConfigLookup("/nowhere/fc-match").Find("DejaVu Sans"));
    }

    /// <summary>A stand-in fc-match: its answer, another family's answer (fontconfig's nearest face) and a failure.</summary>
    [Theory]
    [InlineData("printf 'DejaVu Sans\\n%s\\n' \"$FONT\"", true)]
    [InlineData("printf 'DejaVu Sans,DejaVu Sans Bold\\n%s\\n' \"$FONT\"", true)]
    [InlineData("printf 'Nimbus Sans\\n%s\\n' \"$FONT\"", false)]
    [InlineData("printf 'DejaVu Sans\\n%s\\n' \"$FONT.missing\"", false)]
    [InlineData("printf 'DejaVu Sans\\nrelative.ttf\\n'", false)]
    [InlineData("echo broken >&2; exit 1", false)]
    public void Fontconfig_s_answer_is_taken_only_for_the_family_asked(string answer, bool taken)
    {
        if (OperatingSystem.IsWindows()) return;
        using var scratch = new ScratchFolder();
        string font = Touch(scratch, "fonts", "Some-Bold.ttf");
        string script = scratch.File("fc-match.sh");
        string program = StandIn(scratch, $"FONT='{font}'\n[ \"$1\" = --sort ] && [ \"$2\" = '{AllFamilies}:bold' ] || exit 3\n{answer}");

        Assert.Equal(taken ? font : null, new FontConfigLookup(program).Find("DejaVu Sans"));
    }

    /// <summary>
    /// fontconfig is asked once for every family, and each family takes its own first face of the sorted answer:
    /// a stand-in that never answers costs its patience once, not once per family.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Fontconfig_is_asked_once_for_all_families(bool hangs)
    {
        if (OperatingSystem.IsWindows()) return;
        using var scratch = new ScratchFolder();
        string liberation = Touch(scratch, "fonts", "LiberationSans-Bold.ttf");
        string noto = Touch(scratch, "fonts", "NotoSans-Bold.ttf");
        string asked = scratch.File("asked");
        string answer = hangs
            ? "sleep 30"
            : $"printf 'Liberation Sans\\n%s\\nNoto Sans\\n%s\\nLiberation Sans\\n%s\\n' '{liberation}' '{noto}' '{noto}'";
        string program = StandIn(scratch, $"echo asked >> '{asked}'\n{answer}");
        var lookup = new FontConfigLookup(program);
        var clock = System.Diagnostics.Stopwatch.StartNew();

        var found = FontFinder.Families.Select(known => lookup.Find(known.Family)).ToList();

        Assert.Single(File.ReadAllLines(asked));
        if (hangs)
        {
            Assert.All(found, Assert.Null);
            Assert.True(clock.Elapsed < FontConfigLookup.Patience * 2, $"the lookup took {clock.Elapsed}");
        }
        else
        {
            Assert.Equal([null, liberation, noto, null, null, null], found);
        }
    }

    private static string AllFamilies => string.Join(',', FontFinder.Families.Select(known => known.Family));

    /// <summary>A stand-in fc-match running the given shell lines.</summary>
    private static string StandIn(ScratchFolder scratch, string lines)
    {
        string script = scratch.File("fc-match.sh");
        File.WriteAllText(script, $"#!/bin/sh\n{lines}\n");
        // Made executable by another process: a program file this process still had open for writing could not
        // be started while a process started by a test running beside this one still held it ("text file busy").
        string program = scratch.File("fc-match");
        using (var install = System.Diagnostics.Process.Start("install", ["-m", "755", script, program])) install.WaitForExit();
        return program;
    }

    /// <summary>
    /// The files are empty, which is enough because the finder goes by name here and does not read
    /// the contents.
    /// </summary>
    private static string Touch(ScratchFolder root, string folder, string name)
    {
        string path = Path.Combine(root.Path, folder, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, []);
        return path;
    }
}
