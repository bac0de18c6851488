namespace SnakesAndLadders.Game.Tests.Screens;

/// <summary>How a test's paged view is put together.</summary>
internal sealed record PagedViewSetup
{
    public int Width { get; init; } = 300;
    public int Height { get; init; } = 400;
    public int Pages { get; init; } = 3;
    public int StartingPage { get; init; }
    public bool Horizontal { get; init; } = true;
    public bool Vertical { get; init; }
    public bool Sprites { get; init; } = true;

    /// <summary>Number of page icons; null for no icon parent at all, -1 for one per page.</summary>
    public int? Icons { get; init; } = -1;

    /// <summary>An icon left without an image, or -1.</summary>
    public int IconWithoutImage { get; init; } = -1;
}
