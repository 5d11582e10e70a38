/*
 * Binds SDL2 entry points by P/Invoke for the window, input and OpenGL code. The static
 * constructor installs a resolver that turns the one library name used here into the platform's
 * file name, and it runs before the first call made through this class. Strings come back as raw
 * pointers whose ownership differs by call, so the private imports are wrapped in properties that
 * copy the text and free it where needed. The nested types mirror SDL's event layout for the
 * watches that read it.
 */
using System.Reflection;
using System.Runtime.InteropServices;

namespace Hollowmere.Desktop.Platform;

/// <summary>The few calls of SDL that MonoGame doesn't pass on. They go to the same library that it loads.</summary>
internal static unsafe partial class Sdl
{
    public const uint VideoSubsystem = 0x20;
    public const uint OpenGlWindow = 0x2;
    public const uint HiddenWindow = 0x8;
    public const uint MinimizedWindow = 0x40;
    /// <summary>
    /// Two bits, 0x1000 and 0x1, so a test must compare the masked value with the whole constant: a
    /// window with only 0x1 set would pass a plain non-zero test.
    /// </summary>
    public const uint FullScreenDesktop = 0x1001;

    private const string Library = "SDL2";

    /// <summary>
    /// The runtime accepts one resolver for an assembly and throws on a second, so other libraries'
    /// names also arrive at this one.
    /// </summary>
    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, Resolve);

    /// <summary>
    /// The text belongs to SDL and is copied here, not freed.
    /// </summary>
    public static string Error => Marshal.PtrToStringUTF8(GetError()) ?? "";

    public static string Clipboard
    {
        get
        {
            // SDL allocates this text for the caller, so it is copied first and then released with
            // SDL's own free. A null pointer becomes an empty string.
            var text = GetClipboardText();
            var copy = Marshal.PtrToStringUTF8(text) ?? "";
            Free(text);
            return copy;
        }
        set => SetClipboardText(value);
    }

    /// <summary>
    /// Returns 0 on success.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_InitSubSystem")]
    public static partial int InitSubSystem(uint flags);

    /// <summary>Asks the current OpenGL context.</summary>
    [LibraryImport(Library, EntryPoint = "SDL_GL_ExtensionSupported", StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.Bool)]
    public static partial bool GlExtensionSupported(string extension);

    /// <summary>An OpenGL function of the current context's library; 0 where it has none.</summary>
    [LibraryImport(Library, EntryPoint = "SDL_GL_GetProcAddress", StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint GlProcAddress(string name);

    /// <summary>
    /// The name is SDL's own memory, to be read and not freed; 0 means that no video driver is
    /// initialised.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    public static partial nint GetCurrentVideoDriver();

    /// <summary>
    /// Hints about the video driver have to be set before the video subsystem starts, which reads
    /// them.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_SetHint", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SetHint(string name, string value);

    /// <summary>
    /// SDL calls the watch as an event is added to its queue, on the thread that adds it, and
    /// passes the state back untouched.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_AddEventWatch")]
    public static partial void AddEventWatch(delegate* unmanaged[Cdecl]<nint, Event*, int> watch, nint state);

    /// <summary>
    /// Finds the watch by function and state together, so both must equal those given when it was
    /// added.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_DelEventWatch")]
    public static partial void DelEventWatch(delegate* unmanaged[Cdecl]<nint, Event*, int> watch, nint state);

    /// <summary>
    /// Returns 0 on failure, with the reason in Error.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_CreateWindow", StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint CreateWindow(string title, int x, int y, int width, int height, uint flags);

    [LibraryImport(Library, EntryPoint = "SDL_DestroyWindow")]
    public static partial void DestroyWindow(nint window);

    [LibraryImport(Library, EntryPoint = "SDL_GL_CreateContext")]
    public static partial nint CreateGlContext(nint window);

    [LibraryImport(Library, EntryPoint = "SDL_GL_DeleteContext")]
    public static partial void DeleteGlContext(nint context);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowFlags")]
    public static partial uint GetWindowFlags(nint window);

    /// <summary>
    /// Flags of 0 return the window to its windowed state.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_SetWindowFullscreen")]
    public static partial int SetWindowFullscreen(nint window, uint flags);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static partial void SetWindowMinimumSize(nint window, int width, int height);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    public static partial void SetWindowIcon(nint window, nint surface);

    /// <summary>
    /// The surface uses the caller's pixels without copying them, so they must stay in place until
    /// the surface is freed.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_CreateRGBSurfaceFrom")]
    public static partial nint CreateSurface(
        nint pixels, int width, int height, int depth, int pitch, uint redMask, uint greenMask, uint blueMask, uint alphaMask);

    [LibraryImport(Library, EntryPoint = "SDL_FreeSurface")]
    public static partial void FreeSurface(nint surface);

    [LibraryImport(Library, EntryPoint = "SDL_OpenURL", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int OpenUrl(string url);

    [LibraryImport(Library, EntryPoint = "SDL_GetError")]
    private static partial nint GetError();

    [LibraryImport(Library, EntryPoint = "SDL_GetClipboardText")]
    private static partial nint GetClipboardText();

    [LibraryImport(Library, EntryPoint = "SDL_SetClipboardText", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetClipboardText(string text);

    [LibraryImport(Library, EntryPoint = "SDL_free")]
    private static partial void Free(nint memory);

    private static nint Resolve(string name, Assembly assembly, DllImportSearchPath? searchPath)
    {
        // Returning 0 hands any other library, such as the C library or OpenAL, to the runtime's
        // usual search.
        if (name != Library)
            return 0;

        var file = OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";
        return NativeLibrary.Load(file, assembly, searchPath);
    }

    public enum EventType : uint
    {
        Window = 0x200,
        KeyDown = 0x300,
        KeyUp = 0x301,
        TextInput = 0x303,
        MouseMotion = 0x400,
        MouseButtonDown = 0x401,
        MouseButtonUp = 0x402,
        MouseWheel = 0x403,
    }

    public enum WindowEvent : byte
    {
        FocusGained = 12,
        FocusLost = 13,
    }

    /// <summary>SDL's event union, with the members that are read.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 56)]
    public struct Event
    {
        /// <summary>
        /// The members overlap, so Type decides which may be read: offset 12 is a window event's
        /// kind or the start of typed text, and offset 16 is a scan code or a mouse button. Offsets
        /// are fixed by SDL's binary layout.
        /// </summary>
        [FieldOffset(0)] public EventType Type;
        [FieldOffset(12)] public WindowEvent WindowEvent;
        [FieldOffset(12)] public fixed byte Text[32];
        [FieldOffset(13)] public byte KeyRepeat;
        [FieldOffset(16)] public int ScanCode;
        [FieldOffset(20)] public int KeyCode;
        [FieldOffset(16)] public byte MouseButton;
        /// <summary>
        /// Motion and button events both keep the pointer at 20 and 24; a key event has its key
        /// code at 20.
        /// </summary>
        [FieldOffset(20)] public int MouseX;
        [FieldOffset(24)] public int MouseY;
        [FieldOffset(28)] public float WheelX;
        [FieldOffset(32)] public float WheelY;
    }
}
