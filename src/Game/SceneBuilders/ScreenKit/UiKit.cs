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

    /// <summary>
    /// A glossy pill button with a caption and an optional icon before it. Icon and caption stand as one group in the
    /// middle of the face, always <see cref="IconGap"/> apart: the caption starts at the gap and runs on to the right,
    /// so an estimate of its width that is a little off moves the group, never the gap.
    /// </summary>
    public static Button PillButton(SceneObject parent, string name, string caption, Color colour, Vector2 position, Vector2 size,
        Sprite? icon = null, float fontSize = UiPalette.ButtonTextSize)
    {
        var widget = Rect(parent, name, position, size);
        widget.Add(new Image { Sprite = GameArt.Button((int)size.X, (int)size.Y, colour) });
        var button = widget.Add(new Button());
        float faceCentre = ButtonLip / 2f;
        if (icon == null)
        {
            Label(widget, "Caption", caption, fontSize, UiPalette.Light, new Vector2(0f, faceCentre), size, outline: true);
            return button;
        }
        float iconSize = size.Y * IconShare;
        float textWidth = CaptionWidth.Of(caption, fontSize);
        float left = -(iconSize + IconGap + textWidth) / 2f;
        Picture(widget, "Icon", icon, new Vector2(left + iconSize / 2f, faceCentre), new Vector2(iconSize, iconSize));
        float textLeft = left + iconSize + IconGap;
        float textRoom = size.X / 2f - textLeft;
        var label = Label(widget, "Caption", caption, fontSize, UiPalette.Light, new Vector2(textLeft + textRoom / 2f, faceCentre),
            new Vector2(textRoom, size.Y), outline: true);
        label.Alignment = TextAlignment.Left;
        label.Wrap = false;
        return button;
    }

    /// <summary>The room between a pill button's icon and its caption, the same on every button.</summary>
    public const float IconGap = 22f;

    /// <summary>How much of a pill button's height its icon takes.</summary>
    private const float IconShare = 0.44f;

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
}
