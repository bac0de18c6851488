using System.Numerics;
using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.SceneBuilders.ScreenKit;

/// <summary>
/// Small builders for the widgets the menu screens are made of. Positions are anchored positions in canvas units
/// (y up) from the given anchor of the parent; decorations on buttons never take presses, so a tap anywhere on a
/// button reaches the button.
/// </summary>
public static class UiKit
{
    /// <summary>Height of the darker lip under a pill button's face; captions sit centred on the face above it.</summary>
    private const float ButtonLip = 12f;

    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>A canvas root filling the game area; a higher order draws over and takes presses before the others.</summary>
    public static SceneObject Canvas(Engine engine, string name, int sortOrder = 0)
    {
        var root = engine.CreateObject(name);
        root.Add(new Canvas { SortOrder = sortOrder });
        root.Add(new LayoutRect()).Fill();
        return root;
    }

    public static SceneObject Rect(SceneObject parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var widget = parent.CreateChild(name);
        var at = anchor ?? Centre;
        widget.Add(new LayoutRect { AnchorMin = at, AnchorMax = at, AnchoredPosition = position, SizeDelta = size });
        return widget;
    }

    /// <summary>A rectangle stretched over its whole parent.</summary>
    public static SceneObject Filled(SceneObject parent, string name)
    {
        var widget = parent.CreateChild(name);
        widget.Add(new LayoutRect()).Fill();
        return widget;
    }

    /// <summary>A picture at its natural size unless a size is given; it lets presses through.</summary>
    public static Image Picture(SceneObject parent, string name, Sprite sprite, Vector2 position, Vector2? size = null, Vector2? anchor = null)
    {
        var widget = Rect(parent, name, position, size ?? sprite.NaturalSize, anchor);
        return widget.Add(new Image { Sprite = sprite, RaycastTarget = false, PreserveAspect = true });
    }

    public static TextLabel Label(SceneObject parent, string name, string text, float fontSize, Color colour, Vector2 position, Vector2 size,
        Vector2? anchor = null, bool outline = false)
    {
        var widget = Rect(parent, name, position, size, anchor);
        return widget.Add(new TextLabel { Text = text, FontSize = fontSize, Color = colour, Outline = outline, Wrap = true });
    }

    /// <summary>A dark veil over the whole parent that also keeps presses from reaching what lies under it.</summary>
    public static SceneObject Shade(SceneObject parent, string name)
    {
        var veil = Filled(parent, name);
        veil.Add(new Image { Sprite = GameArt.WhitePixel, Color = UiPalette.Shade });
        return veil;
    }

    /// <summary>A rounded cream panel; pressing it does nothing, and nothing under it is pressed.</summary>
    public static SceneObject Panel(SceneObject parent, string name, Vector2 position, Vector2 size, Color? top = null, Color? bottom = null)
    {
        var panel = Rect(parent, name, position, size);
        var sprite = GameArt.Panel((int)size.X, (int)size.Y, top ?? UiPalette.PanelTop, bottom ?? UiPalette.PanelBottom, UiPalette.PanelRadius);
        panel.Add(new Image { Sprite = sprite });
        return panel;
    }

    /// <summary>A glossy pill button with a caption and an optional icon before it.</summary>
    public static Button PillButton(SceneObject parent, string name, string caption, Color colour, Vector2 position, Vector2 size,
        Sprite? icon = null, float fontSize = UiPalette.ButtonTextSize)
    {
        var widget = Rect(parent, name, position, size);
        widget.Add(new Image { Sprite = GameArt.Button((int)size.X, (int)size.Y, colour) });
        var button = widget.Add(new Button());
        float faceCentre = ButtonLip / 2f;
        float textX = 0f;
        if (icon != null)
        {
            float iconSize = size.Y * 0.5f;
            float gap = iconSize * 0.4f;
            float textWidth = TextWidthGuess(caption, fontSize);
            float left = -(iconSize + gap + textWidth) / 2f;
            Picture(widget, "Icon", icon, new Vector2(left + iconSize / 2f, faceCentre), new Vector2(iconSize, iconSize));
            textX = left + iconSize + gap + textWidth / 2f;
        }
        Label(widget, "Caption", caption, fontSize, UiPalette.Light, new Vector2(textX, faceCentre), size, outline: true);
        return button;
    }

    /// <summary>A round glossy button showing a white glyph; the glyph's image is returned too, for switches.</summary>
    public static (Button Button, Image Glyph) RoundButton(SceneObject parent, string name, Sprite glyph, Color colour, Vector2 position,
        Vector2? anchor = null, float size = 144f)
    {
        var widget = Rect(parent, name, position, new Vector2(size, size), anchor);
        widget.Add(new Image { Sprite = GameArt.RoundIcon(colour) });
        var button = widget.Add(new Button());
        var image = Picture(widget, "Glyph", glyph, Vector2.Zero, new Vector2(size * 0.62f, size * 0.62f));
        return (button, image);
    }

    /// <summary>
    /// Roughly how wide a caption is drawn, so an icon can stand just before it. The host's font is not known here;
    /// a little over half the font size per letter is close for the bold sans-serif faces it uses.
    /// </summary>
    private static float TextWidthGuess(string text, float fontSize) => text.Length * fontSize * 0.62f;
}
