using System.Globalization;

namespace SnakesAndLadders.Cli;

/// <summary>
/// Walks the arguments as options: "--name value" or "--name=value", each name at most once.
/// The value readers check and convert, and say what was expected when a value does not fit.
/// </summary>
internal sealed class OptionReader
{
    private readonly IReadOnlyList<string> _args;
    private readonly HashSet<string> _seen = new(StringComparer.Ordinal);
    private int _index;
    private string? _inlineValue;

    public OptionReader(IReadOnlyList<string> args, int start)
    {
        _args = args;
        _index = start;
    }

    /// <summary>The next option's name, or null at the end.</summary>
    public string? Next()
    {
        if (_inlineValue != null) throw new UsageError($"'{Current}' takes no value");
        if (_index >= _args.Count) return null;
        string token = _args[_index++];
        if (!token.StartsWith("--", StringComparison.Ordinal) || token.Length == 2)
        {
            if (token is CommandLine.SimulateVerb or CommandLine.IconsVerb)
            {
                throw new UsageError(_args[0] == token
                    ? $"'{token}' is given twice: it comes once, first"
                    : $"'{token}' must come first, before any option");
            }
            throw new UsageError($"unexpected argument '{token}'");
        }
        int equals = token.IndexOf('=');
        string name = equals < 0 ? token : token[..equals];
        _inlineValue = equals < 0 ? null : token[(equals + 1)..];
        if (!_seen.Add(name)) throw new UsageError($"'{name}' is given twice");
        Current = name;
        return name;
    }

    public string Current { get; private set; } = "";

    public UsageError Unknown() => new($"unknown option '{Current}'");

    /// <summary>The raw value of the current option.</summary>
    public string Text()
    {
        if (_inlineValue != null)
        {
            string inline = _inlineValue;
            _inlineValue = null;
            if (inline.Length == 0) throw new UsageError($"'{Current}' needs a value");
            return inline;
        }
        if (_index >= _args.Count || _args[_index].StartsWith("--", StringComparison.Ordinal))
        {
            throw new UsageError($"'{Current}' needs a value");
        }
        return _args[_index++];
    }

    /// <summary>A path to a file; an empty one names nothing and is refused.</summary>
    public string Path()
    {
        string text = Text();
        if (text.Length > 0) return text;
        throw new UsageError($"'{Current}' takes the path of a file, not an empty one");
    }

    public int WholeNumber(int min, int max)
    {
        string text = Text();
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value) && value >= min && value <= max) return value;
        string range = max == int.MaxValue ? $"of at least {min}" : $"from {min} to {max}";
        throw new UsageError($"'{Current}' takes a whole number {range}, not '{text}'");
    }

    public ulong Seed()
    {
        string text = Text();
        if (ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out ulong value)) return value;
        throw new UsageError($"'{Current}' takes a whole number from 0 to {ulong.MaxValue}, not '{text}'");
    }

    /// <summary>Seconds of game time for one frame: above 0 (or at least <paramref name="shortest"/>), at most 1.</summary>
    public double FrameSeconds(double shortest = 0)
    {
        string text = Text();
        if (double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double value) && value > 0 && value >= shortest && value <= 1)
        {
            return value;
        }
        string range = shortest > 0
            ? string.Create(CultureInfo.InvariantCulture, $"from {shortest} to 1")
            : "above 0 and at most 1";
        throw new UsageError($"'{Current}' takes seconds {range}, like 0.0166667, not '{text}'");
    }

    public string Choice(params string[] choices)
    {
        string text = Text();
        foreach (string choice in choices)
        {
            if (string.Equals(choice, text, StringComparison.OrdinalIgnoreCase)) return choice;
        }
        throw new UsageError($"'{Current}' takes {string.Join(" or ", choices)}, not '{text}'");
    }

    /// <summary>WIDTHxHEIGHT, each side from <paramref name="min"/> to <paramref name="max"/> and at most <paramref name="maxArea"/> pixels in all.</summary>
    public WindowSize Size(int min, int max, long maxArea, string areaName)
    {
        string text = Text();
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height)
            && width >= min && width <= max && height >= min && height <= max && (long)width * height <= maxArea)
        {
            return new WindowSize(width, height);
        }
        throw new UsageError($"'{Current}' takes WIDTHxHEIGHT in pixels, each from {min} to {max} and at most {maxArea} pixels in all ({areaName}), like 660x1080, not '{text}'");
    }

    /// <summary>A comma list of names out of <paramref name="known"/>, like "interstitial,banner".</summary>
    public IReadOnlyList<string> Kinds(IReadOnlyCollection<string> known)
    {
        string text = Text();
        var kinds = text.Split(',', StringSplitOptions.TrimEntries);
        if (kinds.All(known.Contains)) return kinds;
        throw new UsageError($"'{Current}' takes a comma list of kinds out of {string.Join(", ", known)}, like interstitial,banner, not '{text}'");
    }
}
