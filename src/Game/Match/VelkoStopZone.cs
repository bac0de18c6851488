namespace SnakesAndLadders.Game.Match;

/// <summary>Stops Velko's token on its landing marker.</summary>
public sealed class VelkoStopZone : RedSideStopZone
{
    protected override string BodyTag => "Velko";

    protected override PathFollower? Registered => TravelVelko.travel;
}
