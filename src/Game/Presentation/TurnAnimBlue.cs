using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Game.Presentation;

/// <summary>Turn indicator of the blue side (Drex).</summary>
public sealed class TurnAnimBlue : TurnAnimDriver
{
    [ClassWide, ThreadStatic] public static TurnAnimBlue? turn;

    protected override string Parameter => "isTurn";

    protected override void Register() => turn = this;
}
