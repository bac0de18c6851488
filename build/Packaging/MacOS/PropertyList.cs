/*
 * Builds the XML in one buffer, in the order of the calls. The constructor writes the head and
 * opens the outermost dictionary, the entry methods add to whichever dictionary is open, and
 * ToBytes ends the outermost one. Each entry method returns the same object, which lets calls be
 * chained.
 */
using System.Security;
using System.Text;

namespace SnakesAndLadders.Packaging.MacOS;

/// <summary>An XML property list written in a fixed order, so that the same bundle is the same bytes.</summary>
public sealed class PropertyList
{
    private readonly StringBuilder _text = new();
    /// <summary>
    /// Tabs before each line; starts at 1 because the constructor has already opened a dictionary.
    /// </summary>
    private int _depth = 1;

    public PropertyList()
    {
        _text.Append("<?xml version=\"1.0\" encoding=\"UTF-8\"?>\n")
            .Append("<!DOCTYPE plist PUBLIC \"-//Apple//DTD PLIST 1.0//EN\" \"http://www.apple.com/DTDs/PropertyList-1.0.dtd\">\n")
            .Append("<plist version=\"1.0\">\n<dict>\n");
    }

    public PropertyList Text(string key, string value) => Line($"<key>{Escape(key)}</key><string>{Escape(value)}</string>");

    public PropertyList Flag(string key, bool value) => Line($"<key>{Escape(key)}</key><{(value ? "true" : "false")}/>");

    public PropertyList Data(string key, byte[] value) => Line($"<key>{Escape(key)}</key><data>{Convert.ToBase64String(value)}</data>");

    public PropertyList Real(string key, double value) =>
        Line($"<key>{Escape(key)}</key><real>{value.ToString(System.Globalization.CultureInfo.InvariantCulture)}</real>");

    /// <summary>Opens a dictionary under <paramref name="key"/>; <see cref="Close"/> ends it.</summary>
    public PropertyList Open(string key)
    {
        Line($"<key>{Escape(key)}</key>");
        Line("<dict>");
        _depth++;
        return this;
    }

    public PropertyList Close()
    {
        // Lowered before writing, so the closing tag lines up with its opening one.
        _depth--;
        return Line("</dict>");
    }

    /// <summary>
    /// Closes only the outermost dictionary: each Open must have had its Close by now.
    /// </summary>
    public byte[] ToBytes() => Encoding.UTF8.GetBytes(_text + "</dict>\n</plist>\n");

    private PropertyList Line(string line)
    {
        _text.Append('\t', _depth).Append(line).Append('\n');
        return this;
    }

    private static string Escape(string text) => SecurityElement.Escape(text);
}
