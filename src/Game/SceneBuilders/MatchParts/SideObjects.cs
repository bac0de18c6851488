using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Game.SceneBuilders.MatchParts;

/// <summary>One side's pieces on the board, as the match controller and the coordinate tables refer to them.</summary>
public sealed record SideObjects(SceneObject Path, SceneObject[] Points, SceneObject Token, SceneObject Marker);
