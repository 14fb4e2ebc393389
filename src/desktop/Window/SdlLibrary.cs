using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tumbolino.Desktop;

/// <summary>The window system's library, which ships beside the application, for the few calls made to it directly.</summary>
internal static partial class SdlLibrary
{
    public const string Name = "SDL2";

    private const int BitsPerPixel = 32;

    /// <summary>Asks the window system for a video driver, unless the user chose one.</summary>
    public static void PreferVideoDriver(string driver) => SetHint("SDL_VIDEODRIVER", driver);

    [ModuleInitializer]
    internal static void FindLibrary() => NativeLibrary.SetDllImportResolver(typeof(SdlLibrary).Assembly, Resolve);

    // The copy that the window system loads from the application's folder, else the system's.
    private static nint Resolve(string name, Assembly assembly, DllImportSearchPath? searchPath)
    {
        if (name != Name)
            return 0;
        var (system, file) = OperatingSystem.IsWindows() ? ("win", "SDL2.dll")
            : OperatingSystem.IsMacOS() ? ("osx", "libSDL2-2.0.0.dylib")
            : ("linux", "libSDL2-2.0.so.0");
        var architecture = RuntimeInformation.ProcessArchitecture.ToString().ToLowerInvariant();
        var runtimes = Path.Combine(AppContext.BaseDirectory, "runtimes");
        foreach (var path in (string[])[Path.Combine(runtimes, $"{system}-{architecture}", "native", file),
                     Path.Combine(runtimes, system, "native", file), Path.Combine(AppContext.BaseDirectory, file), file])
        {
            if (NativeLibrary.TryLoad(path, out var handle))
                return handle;
        }
        return 0;
    }

    /// <summary>Gives the window an icon of RGBA pixels with straight alpha, rows from the top; false when it was refused.</summary>
    public static unsafe bool SetWindowIcon(nint window, int width, int height, byte[] pixels)
    {
        // The masks read each pixel's four bytes in memory order, whatever the processor's byte order.
        var (red, green, blue, alpha) = BitConverter.IsLittleEndian
            ? (0x000000FFu, 0x0000FF00u, 0x00FF0000u, 0xFF000000u)
            : (0xFF000000u, 0x00FF0000u, 0x0000FF00u, 0x000000FFu);
        fixed (byte* first = pixels)
        {
            var surface = CreateRgbSurfaceFrom(first, width, height, BitsPerPixel, width * BitsPerPixel / 8, red, green, blue, alpha);
            if (surface == 0)
                return false;

            // The window system copies the pixels, so the surface can go at once.
            SetWindowIcon(window, surface);
            FreeSurface(surface);
            return true;
        }
    }

    /// <summary>The size of the part of the window's display that windows may cover, or null when the system cannot tell.</summary>
    public static (int Width, int Height)? UsableArea(nint window)
    {
        var display = GetWindowDisplayIndex(window);
        return display >= 0 && GetDisplayUsableBounds(display, out var area) == 0 ? (area.Width, area.Height) : null;
    }

    /// <summary>The thickness of the frame that the window manager draws around the window; zeros when there is none yet.</summary>
    public static (int Top, int Left, int Bottom, int Right) FrameOf(nint window) =>
        GetWindowBordersSize(window, out var top, out var left, out var bottom, out var right) == 0
            ? (Math.Max(0, top), Math.Max(0, left), Math.Max(0, bottom), Math.Max(0, right))
            : (0, 0, 0, 0);

    private struct Rectangle
    {
        public int X;
        public int Y;
        public int Width;
        public int Height;
    }

    [LibraryImport(Name, EntryPoint = "SDL_GetWindowDisplayIndex")]
    private static partial int GetWindowDisplayIndex(nint window);

    [LibraryImport(Name, EntryPoint = "SDL_GetDisplayUsableBounds")]
    private static partial int GetDisplayUsableBounds(int display, out Rectangle area);

    [LibraryImport(Name, EntryPoint = "SDL_GetWindowBordersSize")]
    private static partial int GetWindowBordersSize(nint window, out int top, out int left, out int bottom, out int right);

    [LibraryImport(Name, EntryPoint = "SDL_CreateRGBSurfaceFrom")]
    private static unsafe partial nint CreateRgbSurfaceFrom(
        byte* pixels, int width, int height, int depth, int pitch, uint red, uint green, uint blue, uint alpha);

    [LibraryImport(Name, EntryPoint = "SDL_SetWindowIcon")]
    private static partial void SetWindowIcon(nint window, nint surface);

    [LibraryImport(Name, EntryPoint = "SDL_FreeSurface")]
    private static partial void FreeSurface(nint surface);

    [LibraryImport(Name, EntryPoint = "SDL_SetHint", StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.I4)]
    private static partial bool SetHint(string name, string value);
}
