namespace SnakesAndLadders.Game.Match;

/// <summary>Stops Gorvo's token on its landing marker.</summary>
public sealed class RedStopZone : RedSideStopZone
{
    protected override string BodyTag => "red";

    protected override PathFollower? Registered => TravelRed.travel;
}
