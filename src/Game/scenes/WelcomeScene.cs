/*
 * Build creates the camera, the ball and the canvas in code and returns; after that the scene runs
 * on the button's listener and two private behaviours. Disc paints the ball's picture pixel by
 * pixel and Spinner turns it on every tick. SecondsCounter rewrites the label on its own object,
 * so the clock needs a TextLabel beside it.
 */
using System.Numerics;
using SnakesAndLadders.Runtime;

namespace SnakesAndLadders.Game.Scenes;

/// <summary>
/// A first scene that shows the window working end to end: a world sprite, a label, a button that changes the
/// label, and a task that waits in game time.
/// </summary>
public static class WelcomeScene
{
    public static void Build(Engine engine)
    {
        var cameraObject = engine.CreateObject("Main Camera");
        cameraObject.Add(new Camera { OrthographicSize = 5f, Background = Color.FromHex(0x2B3A55) });

        var ball = engine.CreateObject("Ball");
        ball.Add(new SpriteRenderer { Sprite = new Sprite(Disc(256, Color.FromHex(0xFF8A3D)), 100f) });
        ball.Add<Spinner>();

        var canvasObject = engine.CreateObject("Canvas");
        canvasObject.Add(new Canvas());
        canvasObject.Add(new LayoutRect()).Fill();

        var label = Widget(engine, canvasObject, "Greeting", new Vector2(0f, 600f), new Vector2(900f, 160f));
        var text = label.Add(new TextLabel { Text = "Snakes & Ladders", FontSize = 96f });

        var buttonObject = Widget(engine, canvasObject, "Press Me", new Vector2(0f, -600f), new Vector2(520f, 160f));
        buttonObject.Add(new Image { Color = Color.FromHex(0x3DBE6B) });
        var button = buttonObject.Add(new Button());
        // The caption is a child of the button, so its zero position is relative to the button and
        // not to the canvas.
        var caption = Widget(engine, buttonObject, "Caption", Vector2.Zero, new Vector2(520f, 160f));
        caption.Add(new TextLabel { Text = "Press me", FontSize = 64f });
        int presses = 0;
        // The count is raised before the plural is tested, because the parts of the string are
        // evaluated from left to right: "Pressed 1 time", then "Pressed 2 times". The lambda keeps
        // the counter alive after Build returns.
        button.AddListener(() => text.Text = $"Pressed {++presses} time{(presses == 1 ? "" : "s")}");

        var clock = Widget(engine, canvasObject, "Clock", new Vector2(0f, 420f), new Vector2(900f, 100f));
        clock.Add(new TextLabel { Text = "", FontSize = 56f });
        clock.Add<SecondsCounter>();
    }

    private static SceneObject Widget(Engine engine, SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var widget = engine.CreateObject(name, parent);
        widget.Add(new LayoutRect { AnchoredPosition = position, SizeDelta = size });
        return widget;
    }

    private static Picture Disc(int size, Color colour)
    {
        var picture = new Picture("welcome-disc", size, size);
        float r = size / 2f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r));
                // A soft edge one pixel wide: with size 256, r is 128, so a pixel at distance 126
                // is opaque, one at 126.5 is half covered and one from 127 on is clear.
                float coverage = Math.Clamp(r - 1f - d, 0f, 1f);
                // Darkens from full colour at the centre to about 65% at the rim. Even in the
                // corners, where d / r is about 1.41, the factor stays near 0.5, so the byte casts
                // below never see a negative value.
                float shade = 1f - 0.35f * (d / r);
                int i = (y * size + x) * 4;
                picture.Pixels[i] = (byte)(colour.R * shade * 255f);
                picture.Pixels[i + 1] = (byte)(colour.G * shade * 255f);
                picture.Pixels[i + 2] = (byte)(colour.B * shade * 255f);
                picture.Pixels[i + 3] = (byte)(coverage * 255f);
            }
        }
        return picture;
    }

    /// <summary>Turns the ball, so a still screen shows the frames are running.</summary>
    private sealed class Spinner : Behaviour
    {
        /// <summary>
        /// Scaling by the frame time keeps the turning speed the same at any frame rate.
        /// </summary>
        protected override void OnTick() => Owner.Rotation += 90f * Time.DeltaTime;
    }

    /// <summary>Counts whole seconds of game time with a resumable task.</summary>
    private sealed class SecondsCounter : Behaviour
    {
        protected override void OnSceneStart() => StartTask(Count());

        private IEnumerator<Wait> Count()
        {
            var label = Owner.Require<TextLabel>();
            // The loop has no end of its own; each yield gives control back until the wait is
            // over. The text is set before the wait, so the label starts at 0.
            for (int seconds = 0; ; seconds++)
            {
                label.Text = $"{seconds} s of game time";
                yield return Wait.For(1f);
            }
        }
    }
}
