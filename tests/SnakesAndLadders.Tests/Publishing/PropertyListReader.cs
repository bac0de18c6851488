using System.Xml.Linq;

namespace SnakesAndLadders.Tests.Publishing;

/// <summary>The top dictionary of an XML property list, or any dictionary below it: each key with the element after it.</summary>
public static class PropertyListReader
{
    public static Dictionary<string, XElement> Read(byte[] plist)
    {
        var document = XDocument.Parse(System.Text.Encoding.UTF8.GetString(plist), LoadOptions.None);
        return Dictionary(document.Root!.Element("dict")!);
    }

    public static Dictionary<string, XElement> Dictionary(XElement dict)
    {
        var entries = new Dictionary<string, XElement>();
        var items = dict.Elements().ToList();
        for (int i = 0; i + 1 < items.Count; i += 2)
        {
            Assert.Equal("key", items[i].Name.LocalName);
            entries[items[i].Value] = items[i + 1];
        }
        return entries;
    }
}
