using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tumbolino.Desktop;

/// <summary>The window system's library, which ships beside the application, for the few calls made to it directly.</summary>
internal static partial class SdlLibrary
{
    public const string Name = "SDL2";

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

    [LibraryImport(Name, EntryPoint = "SDL_SetHint", StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.I4)]
    private static partial bool SetHint(string name, string value);
}
