using Raylib_cs;

namespace SnakesAndLadders.Drawing;

/// <summary>
/// A picture's texture and the size it stands for: a picture uploaded with a run of identical columns cut down
/// (<see cref="ColumnRun"/>) has a narrower texture than the picture it is drawn as.
/// </summary>
/// <param name="Width">The picture's width as uploaded, before any cut: what sources and placements measure.</param>
/// <param name="Height">The picture's height as uploaded.</param>
/// <param name="Run">The cut run of columns, if any.</param>
internal readonly record struct PictureTexture(Texture2D Texture, int Width, int Height, ColumnRun? Run)
{
    /// <summary>Whether the picture is kept packed, its texture only while it is drawn.</summary>
    public bool Packed { get; init; }

    /// <summary>The scale of the picture's own size its pixels were painted at.</summary>
    public float Scale { get; init; } = 1f;

    /// <summary>A texture drawn whole, as it is.</summary>
    public static PictureTexture Whole(Texture2D texture) => new(texture, texture.Width, texture.Height, null);
}
