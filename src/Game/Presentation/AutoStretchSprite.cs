using System.Numerics;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Presentation;

/// <summary>
/// Stretches its sprite (a backdrop) to fill the main camera's view: as high as the view and as wide as that
/// height times the screen's pixel ratio. Done every tick, so it follows the screen as it changes.
/// </summary>
[LooksOnly]
public sealed class AutoStretchSprite : Behaviour
{
    protected override void OnSceneStart() => Resize();

    protected override void OnTick() => Resize();

    private void Resize()
    {
        Owner.LocalScale = Vector3.One;
        var bounds = Owner.Require<SpriteRenderer>().Sprite!.BoundsSize;
        float w = bounds.X;
        float h = bounds.Y;
        float o = Engine.MainCamera!.OrthographicSize;
        float screenHeight = Engine.Screen.Height;
        float screenWidth = Engine.Screen.Width;
        Owner.LocalScale = new Vector3((o + o) / screenHeight * screenWidth / w, (o + o) / h, 1f);
    }
}
