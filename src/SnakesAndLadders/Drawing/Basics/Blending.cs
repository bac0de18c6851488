using Raylib_cs;

namespace SnakesAndLadders.Drawing.Basics;

/// <summary>
/// Switches the window's blending for runs of drawing that need another rule: opaque copies, which need not read
/// what lies under them, and pictures whose colours are already multiplied by their coverage. Raylib keeps
/// drawing in a batch, so each switch draws what is waiting first.
/// </summary>
internal static class Blending
{
    private const int SourceAlpha = 0x0302;
    private const int OneMinusSourceAlpha = 0x0303;
    private const int One = 1;
    private const int Add = 0x8006;

    public static void Opaque()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
    }

    public static void Normal()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>Colours blended as usual but coverage added up as coverage, so a picture drawn on transparency holds premultiplied colours.</summary>
    public static void BeginIntoPicture()
    {
        Rlgl.SetBlendFactorsSeparate(SourceAlpha, OneMinusSourceAlpha, One, OneMinusSourceAlpha, Add, Add);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Draws pictures whose colours are premultiplied, as <see cref="BeginIntoPicture"/> makes them.</summary>
    public static void BeginPremultiplied() => Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);

    public static void End() => Raylib.EndBlendMode();
}
