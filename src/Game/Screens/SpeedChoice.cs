using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.Screens;

/// <summary>The pause window's speed buttons: the one of the chosen speed stands out.</summary>
public sealed class SpeedChoice : Behaviour
{
    public required MatchSpeed Speed { get; init; }

    /// <summary>The buttons' pictures, one for each of <see cref="Speeds"/>.</summary>
    public required Image[] Faces { get; init; }
    public required int[] Speeds { get; init; }
    public required Sprite Chosen { get; init; }
    public required Sprite Plain { get; init; }

    protected override void OnTick()
    {
        for (int i = 0; i < Faces.Length; i++) Faces[i].Sprite = Speeds[i] == Speed.Chosen ? Chosen : Plain;
    }
}
