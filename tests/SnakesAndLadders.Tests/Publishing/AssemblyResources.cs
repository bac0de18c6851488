using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace SnakesAndLadders.Tests.Publishing;

/// <summary>The resources embedded in a .NET assembly, by name.</summary>
public static class AssemblyResources
{
    public static List<string> Names(byte[] assembly)
    {
        using var pe = new PEReader(new MemoryStream(assembly));
        var metadata = pe.GetMetadataReader();
        return [.. metadata.ManifestResources.Select(handle => metadata.GetString(metadata.GetManifestResource(handle).Name))];
    }

    /// <summary>The bytes of a resource embedded in the assembly: a 4-byte length, then the bytes, at its offset in the resources.</summary>
    public static byte[] Bytes(byte[] assembly, string name)
    {
        using var pe = new PEReader(new MemoryStream(assembly));
        var metadata = pe.GetMetadataReader();
        var resource = metadata.GetManifestResource(Assert.Single(metadata.ManifestResources, handle => metadata.GetString(metadata.GetManifestResource(handle).Name) == name));
        int at = pe.PEHeaders.CorHeader!.ResourcesDirectory.RelativeVirtualAddress + (int)resource.Offset;
        var reader = pe.GetSectionData(at).GetReader();
        return reader.ReadBytes(reader.ReadInt32());
    }

    /// <summary>Raylib's native library that the published program for one system carries inside its game assembly.</summary>
    public static byte[] RaylibOf(byte[] program)
    {
        var bundle = Support.Bundle.Read(program);
        var game = Assert.Single(bundle.Files, file => file.Path == "snakes-and-ladders.dll");
        byte[] assembly = bundle.Contents(game).ToArray();
        string resource = Assert.Single(Names(assembly), name => name.StartsWith(SnakesAndLadders.NativeLibraries.BundledLibrary.ResourcePrefix, StringComparison.Ordinal));
        return Bytes(assembly, resource);
    }
}
