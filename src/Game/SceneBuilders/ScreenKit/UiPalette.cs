using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.SceneBuilders.ScreenKit;

/// <summary>The colours and type sizes every menu screen shares, so the screens read as one game.</summary>
public static class UiPalette
{
    public static readonly Color Play = Color.FromHex(0x43C15A);
    public static readonly Color Confirm = Color.FromHex(0x43C15A);
    public static readonly Color Decline = Color.FromHex(0xF0524F);
    public static readonly Color Accent = Color.FromHex(0xFF9F2E);
    public static readonly Color Calm = Color.FromHex(0x3D8BFF);
    public static readonly Color Royal = Color.FromHex(0x8E5BEA);

    public static readonly Color PanelTop = Color.FromHex(0xFFF9EC);
    public static readonly Color PanelBottom = Color.FromHex(0xFFE3B5);
    public static readonly Color PanelInk = Color.FromHex(0x5B3A1E);
    public static readonly Color PanelInkSoft = Color.FromHex(0x8A6444);

    public static readonly Color CardTop = Color.FromHex(0xFFFFFF);
    public static readonly Color CardBottom = Color.FromHex(0xFFE9C7);

    public static readonly Color Light = Color.White;
    /// <summary>
    /// Tints the white pixel that UiKit.Shade stretches over its parent; the alpha of 0.62 lets the
    /// screen beneath show through, darkened.
    /// </summary>
    public static readonly Color Shade = new(0.05f, 0.03f, 0.12f, 0.62f);

    public const int PanelRadius = 56;
    public const float LogoSize = 104f;
    public const float TitleSize = 100f;
    public const float HeadingSize = 76f;
    /// <summary>
    /// Has to be a constant because it is the default of an optional parameter of UiKit.PillButton,
    /// where it also sets the guessed caption width: "Resume" counts as 6 * 64 * 0.62, about 238
    /// units.
    /// </summary>
    public const float ButtonTextSize = 64f;
    public const float BigButtonTextSize = 84f;
    public const float BodySize = 44f;

    /// <summary>The smallest type on any panel: its figures and capitals stand over 14 px high on a 659 x 1080 window.</summary>
    public const float SmallestSize = 41f;
}
