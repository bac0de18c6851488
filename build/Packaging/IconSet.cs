namespace SnakesAndLadders.Packaging;

/// <summary>
/// The PNG icons the game's <c>icons</c> command wrote: in the hicolor theme's folders
/// (<c>16x16/apps/snakes-and-ladders.png</c>), and the crisp small ones (<c>small/snakes-and-ladders-16.png</c>),
/// which are taken where there is one of the size.
/// </summary>
public sealed class IconSet(string folder)
{
    public byte[] Png(int size)
    {
        string small = Path.Combine(folder, "small", $"snakes-and-ladders-{size}.png");
        if (File.Exists(small)) return File.ReadAllBytes(small);
        string path = Path.Combine(folder, $"{size}x{size}", "apps", "snakes-and-ladders.png");
        if (!File.Exists(path)) throw new IOException($"{path} is missing: write the icons with the game's icons command first");
        return File.ReadAllBytes(path);
    }
}
