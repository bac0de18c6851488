using System.Numerics;
using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Game.Board;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Motion;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;
using RedWalker = SnakesAndLadders.Game.Match.Travel;

namespace SnakesAndLadders.Game.SceneBuilders.MatchParts;

/// <summary>
/// The world of a match: the board with its living snakes and ladders (<see cref="BoardLife"/>), and for each of the three sides its path, coordinate table, token, follower,
/// landing marker with stop zone and rides. Gorvo's rides end through <c>Travel</c>, Velko's through
/// <c>Travel1</c>; the blue side's use <c>Travel</c>, which ends in the blue follower during the blue throw.
/// </summary>
public static class MatchBoard
{
    public static void Build(Engine engine, DiceRoll dice)
    {
        var board = engine.CreateObject("Board");
        board.LocalPosition = new Vector3(BoardLayout.BoardCentre, 0f);
        board.Add(new SpriteRenderer { Sprite = GameArt.Board, SortingOrder = MatchWorld.BoardOrder });

        var reactions = BoardLife.Build(engine);

        var (gorvo, red) = MatchSideBuilder.Build<TravelRed, RedStopZone, RedWalker>(engine, MatchSide.Gorvo, reactions);
        var (velko, velkoFollower) = MatchSideBuilder.Build<TravelVelko, VelkoStopZone, Travel1>(engine, MatchSide.Velko, reactions);
        var (drex, blue) = MatchSideBuilder.Build<TravelBlue, BlueStopZone, RedWalker>(engine, MatchSide.Drex, reactions);
        gorvo.Path.Add(new TestRed { red = red });
        velko.Path.Add(new TestVelko { Velko = velkoFollower });
        drex.Path.Add(new Test { blue = blue });

        ShareSquares([gorvo.Token, velko.Token, drex.Token], [red, velkoFollower, blue]);

        dice.player1 = gorvo.Marker;
        dice.player1Velko = velko.Marker;
        dice.player2 = drex.Marker;
        dice.playerRed = gorvo.Token;
        dice.playerVelko = velko.Token;
        dice.playerBlue = drex.Token;
    }

    /// <summary>Tokens resting on one square stand side by side, in seat order.</summary>
    private static void ShareSquares(SceneObject[] tokens, PathFollower[] followers)
    {
        var looks = tokens.Select(token => token.Find(MatchSideBuilder.TokenLookName)!.Require<SpriteRenderer>()).ToArray();
        float width = GameArt.TokenGorvo.BoundsSize.X;
        for (int i = 0; i < tokens.Length; i++)
        {
            tokens[i].Find(MatchSideBuilder.TokenSpotName)!.Add(new SquareSharing { Tokens = followers, Follower = followers[i], Looks = looks, TokenWidth = width });
        }
    }
}
