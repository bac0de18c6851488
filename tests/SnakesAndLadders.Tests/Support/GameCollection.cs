namespace SnakesAndLadders.Tests.Support;

/// <summary>Games keep their running instances in class-wide references, so tests that make games run one at a time.</summary>
[CollectionDefinition("Game", DisableParallelization = true)]
public sealed class GameCollection;
