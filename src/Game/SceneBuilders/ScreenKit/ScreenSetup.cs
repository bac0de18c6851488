using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Game.Presentation;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.SceneBuilders.ScreenKit;

/// <summary>
/// The world part every screen starts with: the main camera fitted to the screen and a backdrop filling its view,
/// whose blurred copy the window shows around the game area.
/// </summary>
public static class ScreenSetup
{
    public const float CameraOrthographicSize = 5f;
    public const int BackdropSortingOrder = -100;

    public static Camera MainCamera(Engine engine, Color background)
    {
        var cameraObject = engine.CreateObject("Main Camera");
        var camera = cameraObject.Add(new Camera { OrthographicSize = CameraOrthographicSize, Background = background });
        cameraObject.Add<stretch>();
        return camera;
    }

    /// <summary>
    /// The backdrop of the screen whose main camera is <paramref name="camera"/>, and the surround made from it where
    /// something draws the game: the surround is painted from the backdrop's pixels, which a headless game never paints.
    /// </summary>
    public static SceneObject Backdrop(Engine engine, Camera camera, Sprite sprite)
    {
        var backdrop = engine.CreateObject("Backdrop");
        backdrop.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = BackdropSortingOrder });
        backdrop.Add<AutoStretchSprite>();
        if (engine.Drawn) camera.Owner.Add(new Surround { Picture = GameArt.SurroundOf(sprite) });
        return backdrop;
    }
}
