using SnakesAndLadders.Drawing;
using SnakesAndLadders.Game;

namespace SnakesAndLadders.Window;

/// <summary>What a scene waits for in the window, besides its pictures being made: their textures, and the font.</summary>
internal static class WindowSceneConditions
{
    public static void AddTo(SceneGate gate, Renderer renderer)
    {
        // A scene's pictures are uploaded a few milliseconds' worth a frame before it starts: drawn at once, they
        // would all be uploaded in its first frame, and make that frame long.
        gate.Require(new SceneCondition(_ => renderer.PicturesUp, _ => renderer.UploadPicturesNow()));
        // Its largest pictures, kept packed, go up one a frame before it starts too, rather than all in its first.
        gate.Require(new SceneCondition(scene => renderer.WarmUp(gate.PicturesOf(scene), all: false), scene => renderer.WarmUp(gate.PicturesOf(scene), all: true)));
        // Nothing is drawn before there is text to draw; once there, the font stays.
        gate.Require(new SceneCondition(
            _ =>
            {
                renderer.FinishFont(wait: false);
                return renderer.FontReady;
            },
            _ => renderer.FinishFont(wait: true)));
    }
}
