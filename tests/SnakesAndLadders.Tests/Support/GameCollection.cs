namespace SnakesAndLadders.Tests.Support;

/// <summary>
/// Games keep their running instances in class-wide references, so tests that make games in this process run
/// one at a time, in this collection. The other tests run the game in processes of their own, so they go on
/// beside it.
/// </summary>
[CollectionDefinition("Game")]
public sealed class GameCollection;
