using SnakesAndLadders.Game.Heroes;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Art;

/// <summary>A character's colours, from highlight to the dark ink of its outline, as the hero wears them.</summary>
internal readonly record struct CastColours(Color Light, Color Main, Color Dark, Color Outline)
{
    public static CastColours Of(Cast who) => Of(who switch
    {
        Cast.Gorvo => Hero.Gorvo,
        Cast.Velko => Hero.Velko,
        Cast.Drex => Hero.Drex,
        Cast.Tumo => Hero.Tumo,
        _ => throw new ArgumentOutOfRangeException(nameof(who), who, "No such hero."),
    });

    private static CastColours Of(Hero hero) => new(hero.Light, hero.Colour, hero.Dark, hero.Outline);
}
