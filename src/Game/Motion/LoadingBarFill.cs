using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.Motion;

/// <summary>
/// The splash's loading bar as the player sees it: it fills from empty to full over the first
/// <see cref="FillSeconds"/> of game time since the start, the clock the splash's fade follows, so it is full
/// before the splash fades out. The countdown bar runs down behind it, unseen.
/// </summary>
[LooksOnly]
public sealed class LoadingBarFill : Behaviour
{
    public const float FillSeconds = 3.5f;

    public required Image Bar { get; init; }

    protected override void OnSceneStart() => Fill();

    protected override void OnTick() => Fill();

    private void Fill() => Bar.FillAmount = Math.Clamp((float)Time.Elapsed / FillSeconds, 0f, 1f);
}
