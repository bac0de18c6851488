namespace SnakesAndLadders.Game.Art;

/// <summary>The three characters the artwork draws.</summary>
internal enum Cast
{
    Gorvo,
    Velko,
    Drex,
}
