using System.Reflection;
using Microsoft.Xna.Framework.Graphics;

namespace Hollowmere.Desktop.Platform;

/// <summary>
/// Fills a level of a texture that MonoGame made from memory at an address, which its own calls take only from managed arrays:
/// a page unpacked outside the managed heap reaches the graphics card without a managed copy. The texture is bound as MonoGame
/// binds it for its own filling, and the one bound before is bound again.
/// </summary>
internal static unsafe class GlUpload
{
    private const int Texture2D = 0x0DE1;
    private const int TextureBinding2D = 0x8069;
    private const int UnpackAlignment = 0x0CF5;
    private const int Rgba = 0x1908;
    private const int UnsignedByte = 0x1401;
    private const int Dxt5 = 0x83F3;

    private static readonly FieldInfo? Name =
        typeof(Texture).GetField("glTexture", BindingFlags.Instance | BindingFlags.NonPublic);

    private static Functions? _functions;

    /// <summary>Whether the textures can be filled so; where they can't, fill them from managed arrays.</summary>
    public static bool IsAvailable => Name?.FieldType == typeof(int) && (_functions ??= Functions.Load()).IsComplete;

    /// <summary>Fills a whole level of a plain texture, four bytes a pixel, or of a compressed one, with its blocks.</summary>
    public static void Level(Texture2D texture, int level, nint data, int length)
    {
        var functions = _functions!;
        var (width, height) = (Math.Max(texture.Width >> level, 1), Math.Max(texture.Height >> level, 1));
        int bound;
        functions.GetIntegerv(TextureBinding2D, &bound);
        var name = (int)Name!.GetValue(texture)!;
        functions.BindTexture(Texture2D, name);
        if (texture.Format == SurfaceFormat.Dxt5)
        {
            functions.PixelStorei(UnpackAlignment, 8);
            functions.CompressedTexSubImage2D(Texture2D, level, 0, 0, width, height, Dxt5, length, data);
        }
        else
        {
            functions.PixelStorei(UnpackAlignment, 4);
            functions.TexSubImage2D(Texture2D, level, 0, 0, width, height, Rgba, UnsignedByte, data);
        }

        functions.BindTexture(Texture2D, bound);
    }

    private sealed class Functions
    {
        public delegate* unmanaged<int, int*, void> GetIntegerv;
        public delegate* unmanaged<int, int, void> BindTexture;
        public delegate* unmanaged<int, int, void> PixelStorei;
        public delegate* unmanaged<int, int, int, int, int, int, int, int, nint, void> TexSubImage2D;
        public delegate* unmanaged<int, int, int, int, int, int, int, int, nint, void> CompressedTexSubImage2D;

        public bool IsComplete =>
            GetIntegerv != null && BindTexture != null && PixelStorei != null && TexSubImage2D != null
            && CompressedTexSubImage2D != null;

        public static Functions Load() => new()
        {
            GetIntegerv = (delegate* unmanaged<int, int*, void>)Sdl.GlProcAddress("glGetIntegerv"),
            BindTexture = (delegate* unmanaged<int, int, void>)Sdl.GlProcAddress("glBindTexture"),
            PixelStorei = (delegate* unmanaged<int, int, void>)Sdl.GlProcAddress("glPixelStorei"),
            TexSubImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, nint, void>)Sdl.GlProcAddress("glTexSubImage2D"),
            CompressedTexSubImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, nint, void>)
                Sdl.GlProcAddress("glCompressedTexSubImage2D"),
        };
    }
}
