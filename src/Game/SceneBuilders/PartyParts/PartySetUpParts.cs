using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.SceneBuilders.PartyParts;

/// <summary>The set-up panel as built: its widgets and button faces, waiting to be joined to the party's controller.</summary>
public sealed class PartySetUpParts
{
    public required SceneObject Panel { get; init; }
    public required Button[] CountButtons { get; init; }
    public required AlphaGroup[] Rows { get; init; }
    public required Button[] Switches { get; init; }
    public required TextLabel[] Captions { get; init; }
    public required Button Play { get; init; }
    public required Button Back { get; init; }
    public required Sprite ChosenFace { get; init; }
    public required Sprite PlainFace { get; init; }
    public required Sprite PersonFace { get; init; }
    public required Sprite ComputerFace { get; init; }
}
