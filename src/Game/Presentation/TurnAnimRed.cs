using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Game.Presentation;

/// <summary>Turn indicator of the first hero (Gorvo).</summary>
public sealed class TurnAnimRed : TurnAnimDriver
{
    [ClassWide, ThreadStatic] public static TurnAnimRed? turn;

    protected override string Parameter => "isTurn";

    protected override void Register() => turn = this;
}
