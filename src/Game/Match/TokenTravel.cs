namespace SnakesAndLadders.Game.Match;

/// <summary>Whether any token of the match is on its way, walking or riding; the followers of both heroes count.</summary>
public static class TokenTravel
{
    public static bool Underway =>
        (TravelRed.travel?.Travelling ?? false) || (TravelVelko.travel?.Travelling ?? false) || (TravelBlue.travel?.Travelling ?? false);
}
