namespace SnakesAndLadders.Packaging.MacOS;

/// <summary>
/// <c>Snakes &amp; Ladders.app</c>: the program in <c>Contents/MacOS</c>, the emblem icon in
/// <c>Contents/Resources</c>, an Info.plist whose minimum macOS is the highest that the program or any library it
/// carries asks for, and an ad-hoc signature whose seal covers all of it.
/// </summary>
public static class AppBundle
{
    public const string Identifier = "org.snakesandladders.game";
    public const string Name = "Snakes & Ladders";
    public const string Executable = "snakes-and-ladders";
    public const string IconFile = "snakes-and-ladders.icns";

    /// <param name="inside">Mach-O files the program carries inside itself (Raylib's library), whose minimum counts too.</param>
    /// <returns>The minimum macOS written into Info.plist.</returns>
    public static string Make(string program, IconSet icons, ProgramVersion version, string bundle, IEnumerable<string> inside)
    {
        var minimum = new[] { program }.Concat(inside).Select(path => MachOFile.Read(path).MinimumSystem).Max()!;
        string least = minimum.ToString(minimum.Build > 0 ? 3 : 2);
        if (Directory.Exists(bundle)) Directory.Delete(bundle, recursive: true);
        string contents = Path.Combine(bundle, "Contents");
        Directory.CreateDirectory(Path.Combine(contents, "MacOS"));
        Directory.CreateDirectory(Path.Combine(contents, "Resources"));
        Directory.CreateDirectory(Path.Combine(contents, "_CodeSignature"));
        string executable = Path.Combine(contents, "MacOS", Executable);
        File.Copy(program, executable);
        File.WriteAllBytes(Path.Combine(contents, "Resources", IconFile), IcnsFile.Build(icons));

        byte[] info = new PropertyList()
            .Text("CFBundleDevelopmentRegion", "en")
            .Text("CFBundleDisplayName", Name)
            .Text("CFBundleExecutable", Executable)
            .Text("CFBundleIconFile", IconFile)
            .Text("CFBundleIdentifier", Identifier)
            .Text("CFBundleInfoDictionaryVersion", "6.0")
            .Text("CFBundleName", Name)
            .Text("CFBundlePackageType", "APPL")
            .Text("CFBundleShortVersionString", version.Numbers)
            .Text("CFBundleVersion", version.Numbers)
            .Text("LSApplicationCategoryType", "public.app-category.board-games")
            .Text("LSMinimumSystemVersion", least)
            .Flag("NSHighResolutionCapable", true)
            .ToBytes();
        File.WriteAllBytes(Path.Combine(contents, "Info.plist"), info);
        byte[] seal = ResourceSeal.Build(contents);
        File.WriteAllBytes(Path.Combine(contents, "_CodeSignature", "CodeResources"), seal);
        AdHocSignature.Sign(executable, Identifier, info, seal);
        return least;
    }
}
