using System.Text;

namespace SnakesAndLadders.Packaging.Windows;

/// <summary>
/// The Windows program's resources as a compiled resource file (<c>.res</c>) for the compiler's
/// <c>Win32Resource</c>: the emblem icon at the sizes Explorer and the taskbar ask for, the version strings that
/// the file's properties and Task Manager show, and the application manifest. The .NET host copies them from the
/// game's assembly into the program file.
/// </summary>
public static class WindowsResources
{
    /// <summary>The icon sizes, each a PNG image (Windows reads those in icons from Vista on).</summary>
    public static readonly int[] IconSizes = [16, 24, 32, 48, 64, 256];

    private const ushort IconType = 3, IconGroupType = 14, VersionType = 16, ManifestType = 24;
    private const ushort EnglishUnitedStates = 0x0409;

    public static void Write(IconSet icons, string manifest, ProgramVersion version, string output)
    {
        using var file = new ResourceFileWriter();
        var group = new BinaryWriter(new MemoryStream());
        group.Write((ushort)0);
        group.Write((ushort)1);
        group.Write((ushort)IconSizes.Length);
        for (int i = 0; i < IconSizes.Length; i++)
        {
            int size = IconSizes[i];
            byte[] png = icons.Png(size);
            ushort id = (ushort)(i + 1);
            file.Add(IconType, id, EnglishUnitedStates, png);
            group.Write((byte)(size >= 256 ? 0 : size));
            group.Write((byte)(size >= 256 ? 0 : size));
            group.Write((byte)0);
            group.Write((byte)0);
            group.Write((ushort)1);
            group.Write((ushort)32);
            group.Write(png.Length);
            group.Write(id);
        }
        file.Add(IconGroupType, 1, EnglishUnitedStates, ((MemoryStream)group.BaseStream).ToArray());
        file.Add(VersionType, 1, EnglishUnitedStates, VersionInfo.Build(version, EnglishUnitedStates));
        file.Add(ManifestType, 1, EnglishUnitedStates, Encoding.UTF8.GetBytes(manifest));
        File.WriteAllBytes(output, file.ToArray());
    }
}
