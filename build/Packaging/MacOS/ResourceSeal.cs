/*
 * Lists the files under Resources with their hashes, then adds fixed rules, as one property list.
 * The resources must be in their final state beforehand, since the hashes are of the bytes read
 * here. AppBundle writes the returned bytes to disk and passes the same array to AdHocSignature,
 * which hashes it into the program's signature.
 */
using System.Security.Cryptography;

namespace SnakesAndLadders.Packaging.MacOS;

/// <summary>
/// The bundle's <c>Contents/_CodeSignature/CodeResources</c>: the SHA-1 and SHA-256 of every file in
/// <c>Contents/Resources</c>, and the usual rules saying which files the seal covers. Its hash sits in the program's
/// signature, so a changed or added resource breaks the seal.
/// </summary>
public static class ResourceSeal
{
    public static byte[] Build(string contents)
    {
        string resources = Path.Combine(contents, "Resources");
        // Keys are relative to Contents and use forward slashes, such as
        // Resources/snakes-and-ladders.icns. Ordinal sorting makes the output independent of the
        // file system's listing order and of the culture.
        var files = Directory.GetFiles(resources, "*", SearchOption.AllDirectories)
            .Select(path => (Key: Path.GetRelativePath(contents, path).Replace('\\', '/'), Bytes: File.ReadAllBytes(path)))
            .OrderBy(file => file.Key, StringComparer.Ordinal)
            .ToList();
        // The first list carries SHA-1 alone; "files2" below carries both hashes for the same
        // files.
        var list = new PropertyList().Open("files");
        foreach (var (key, bytes) in files) list.Data(key, SHA1.HashData(bytes));
        list.Close().Open("files2");
        foreach (var (key, bytes) in files)
        {
            list.Open(key).Data("hash", SHA1.HashData(bytes)).Data("hash2", SHA256.HashData(bytes)).Close();
        }
        // Keys are patterns for paths within Contents, and where several match, the highest weight
        // wins. In "rules2", Info.plist matches the nested rule of weight 10 and the omit rule of
        // weight 20, so it is omitted; the signature holds its hash separately.
        list.Close().Open("rules")
            .Flag("^Resources/", true)
            .Open("^Resources/.*\\.lproj/").Flag("optional", true).Real("weight", 1000).Close()
            .Open("^Resources/.*\\.lproj/locversion.plist$").Flag("omit", true).Real("weight", 1100).Close()
            .Open("^Resources/Base\\.lproj/").Real("weight", 1010).Close()
            .Flag("^version.plist$", true)
            .Close().Open("rules2")
            .Open(".*\\.dSYM($|/)").Real("weight", 11).Close()
            .Open("^(.*/)?\\.DS_Store$").Flag("omit", true).Real("weight", 2000).Close()
            .Open("^(Frameworks|SharedFrameworks|PlugIns|Plug-ins|XPCServices|Helpers|MacOS|Library/(Automator|Spotlight|LoginItems))/").Flag("nested", true).Real("weight", 10).Close()
            .Flag("^.*", true)
            .Open("^Info\\.plist$").Flag("omit", true).Real("weight", 20).Close()
            .Open("^PkgInfo$").Flag("omit", true).Real("weight", 20).Close()
            .Open("^Resources/").Real("weight", 20).Close()
            .Open("^Resources/.*\\.lproj/").Flag("optional", true).Real("weight", 1000).Close()
            .Open("^Resources/.*\\.lproj/locversion.plist$").Flag("omit", true).Real("weight", 1100).Close()
            .Open("^Resources/Base\\.lproj/").Real("weight", 1010).Close()
            .Open("^[^/]+$").Flag("nested", true).Real("weight", 10).Close()
            .Open("^embedded\\.provisionprofile$").Real("weight", 20).Close()
            .Open("^version\\.plist$").Real("weight", 20).Close()
            .Close();
        return list.ToBytes();
    }
}
