/*
 * Builds one scene object per seat, with its picture on a child, and hands them all to a single
 * component that PartyScene passes to the party's controller.
 */
using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Game.Party;
using SnakesAndLadders.Game.SceneBuilders.MatchParts;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.SceneBuilders.PartyParts;

/// <summary>A token for each hero, hidden until its seat enters the board; all placed by one <see cref="PartyTokens"/>.</summary>
public static class PartyTokenSet
{
    public static PartyTokens Build(Engine engine)
    {
        // Both arrays are indexed by seat, so entry 2 in each belongs to the same token.
        var objects = new SceneObject[PartyTable.MaxSeats];
        var looks = new SpriteRenderer[PartyTable.MaxSeats];
        for (int seat = 0; seat < objects.Length; seat++)
        {
            var hero = PartyLineup.Hero(seat);
            objects[seat] = engine.CreateObject("Token" + hero);
            looks[seat] = objects[seat].CreateChild("Look").Add(new SpriteRenderer { Sprite = GameArt.Token(hero), SortingOrder = MatchWorld.TokenOrder });
        }
        // TokenWidth is measured from Gorvo's sprite alone and stands for every seat's token.
        return engine.CreateObject("PartyTokens").Add(new PartyTokens { Tokens = objects, Looks = looks, RestingOrder = MatchWorld.TokenOrder, TokenWidth = GameArt.TokenGorvo.BoundsSize.X });
    }
}
