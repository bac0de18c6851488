using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Runtime.Animation;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.SceneBuilders.MatchParts;

/// <summary>
/// Shows what a side's turn driver says: the glow and the turn tag while the driver's parameter is on. A hero's
/// badge shows only while that hero is the one on the hero screen or in play: both heroes' drivers stay active
/// all match, because the match switches both, so the other hero's badge is made invisible, not hidden.
/// </summary>
[LooksOnly]
public sealed class TurnBadge : Behaviour
{
    /// <summary>The hero index of a badge that shows whoever plays: the blue side's.</summary>
    public const int AnyHero = -1;

    public required AnimationController Controller { get; init; }
    public required string Parameter { get; init; }
    public required Image Glow { get; init; }
    public required AlphaGroup TurnTag { get; init; }
    public required AlphaGroup Slot { get; init; }
    public int Hero { get; init; } = AnyHero;

    protected override void OnTick()
    {
        bool on = Controller.GetBool(Parameter);
        Glow.Enabled = on;
        TurnTag.Alpha = on ? 1f : 0f;
        if (Hero != AnyHero) Slot.Alpha = CharacterSelections.HeroIndex == Hero ? 1f : 0f;
    }
}
