using SnakesAndLadders.Game.Presentation;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.SceneBuilders.ScreenKit;

/// <summary>The world part every screen starts with: the main camera fitted to the screen and a backdrop filling its view.</summary>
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

    public static SceneObject Backdrop(Engine engine, Sprite sprite)
    {
        var backdrop = engine.CreateObject("Backdrop");
        backdrop.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = BackdropSortingOrder });
        backdrop.Add<AutoStretchSprite>();
        return backdrop;
    }
}
