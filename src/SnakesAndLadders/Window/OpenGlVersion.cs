using System.Globalization;
using System.Runtime.InteropServices;

namespace SnakesAndLadders.Window;

/// <summary>
/// The newest core-profile OpenGL a display's driver makes, where the driver tells it without a context being made
/// (Mesa's GLX_MESA_query_renderer, which every Mesa driver has, software OpenGL included). Raylib asks for 3.3 and,
/// given less, crashes on the first call the older version lacks; a driver that does not tell (a vendor's own) is
/// left to try.
/// </summary>
internal readonly record struct OpenGlVersion(int Major, int Minor)
{
    /// <summary>What Raylib's desktop build asks for: OpenGL 3.3, core profile.</summary>
    public static readonly OpenGlVersion Needed = new(3, 3);

    /// <summary>A version that could not be told: the window is then left to try.</summary>
    public static readonly OpenGlVersion Unknown = new(-1, -1);

    private const string QueryRenderer = "GLX_MESA_query_renderer";
    private const int CoreProfileVersion = 0x818B;

    public bool Known => Major >= 0;

    public bool AtLeast(OpenGlVersion other) => Major > other.Major || (Major == other.Major && Minor >= other.Minor);

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Major}.{Minor}");

    /// <summary>The display's core-profile version (0.0 when it makes none), or <see cref="Unknown"/>.</summary>
    public static unsafe OpenGlVersion Probe(nint display, nint gl)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out nint x11)
            || !NativeLibrary.TryGetExport(x11, "XDefaultScreen", out nint defaultScreen)
            || !NativeLibrary.TryGetExport(gl, "glXQueryExtensionsString", out nint extensions)
            || !NativeLibrary.TryGetExport(gl, "glXGetProcAddressARB", out nint getProc))
        {
            return Unknown;
        }
        int screen = ((delegate* unmanaged<nint, int>)defaultScreen)(display);
        // GLX hands out an address for any name, so the extension's own name must be in the display's list.
        string? names = Marshal.PtrToStringUTF8(((delegate* unmanaged<nint, int, nint>)extensions)(display, screen));
        if (names == null || !names.Split(' ').Contains(QueryRenderer)) return Unknown;
        nint query;
        fixed (byte* name = "glXQueryRendererIntegerMESA\0"u8) query = ((delegate* unmanaged<byte*, nint>)getProc)(name);
        if (query == 0) return Unknown;
        uint* version = stackalloc uint[2];
        int told = ((delegate* unmanaged<nint, int, int, int, uint*, int>)query)(display, screen, 0, CoreProfileVersion, version);
        return told != 0 ? new OpenGlVersion((int)version[0], (int)version[1]) : Unknown;
    }
}
