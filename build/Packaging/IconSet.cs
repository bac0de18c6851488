namespace SnakesAndLadders.Packaging;

/// <summary>The PNG icons the game's <c>icons</c> command wrote, in the hicolor theme's folders (<c>16x16/apps/snakes-and-ladders.png</c>).</summary>
public sealed class IconSet(string folder)
{
    public byte[] Png(int size)
    {
        string path = Path.Combine(folder, $"{size}x{size}", "apps", "snakes-and-ladders.png");
        if (!File.Exists(path)) throw new IOException($"{path} is missing: write the icons with the game's icons command first");
        return File.ReadAllBytes(path);
    }
}
