using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.Screens;

/// <summary>
/// A picture that shows the hero playing red: as its object is first shown, after the hero screen, its image takes
/// the picture of that hero.
/// </summary>
public sealed class ChosenHeroPicture : Behaviour
{
    public required Image Image { get; init; }

    /// <summary>One picture per hero, in the hero screen's order: 0 Gorvo, 1 Velko.</summary>
    public required Sprite[] ByHero { get; init; }

    protected override void OnSceneStart()
    {
        int hero = CharacterSelections.HeroIndex;
        Image.Sprite = ByHero[hero >= 0 && hero < ByHero.Length ? hero : 0];
    }
}
