using System.Numerics;

namespace Kelvane.Engine;

/// <summary>A picture as premultiplied RGBA bytes, top row first. It reaches the graphics card when it is first drawn.</summary>
public class Texture : Asset
{
    public const int BytesPerPixel = 4;

    private readonly Func<byte[]>? _load;
    private readonly Func<NativeBytes>? _read;
    private readonly Func<NativeBytes>? _blocks;
    private byte[]? _pixels;
    private bool _isChanged;
    private Texture? _grey;
    private Texture? _colored;
    private Texture? _standsFor;

    /// <summary>A texture that keeps its pixels in memory; without any it starts transparent.</summary>
    public Texture(int width, int height, byte[]? pixels = null)
    {
        if (pixels is not null && pixels.Length != width * height * BytesPerPixel)
            throw new ArgumentException($"{pixels.Length} bytes are not {width} x {height} pixels.", nameof(pixels));

        (Width, Height, _pixels) = (width, height, pixels);
    }

    /// <summary>A texture that fetches its pixels whenever they are needed, and doesn't keep them.</summary>
    public Texture(int width, int height, Func<byte[]> load) => (Width, Height, _load) = (width, height, load);

    /// <summary>A texture that fetches its pixels outside the managed heap whenever they are needed; see <see cref="LendPixels"/>.</summary>
    public Texture(int width, int height, Func<NativeBytes> read) => (Width, Height, _read) = (width, height, read);

    public static Texture White { get; } = new(1, 1, [255, 255, 255, 255]) { Name = "White" };

    public int Width { get; }

    public int Height { get; }

    public Vector2 Size => new(Width, Height);

    /// <summary>Whether smaller copies are made, which keep it smooth when drawn at less than half its size.</summary>
    public bool Mipmaps { get; init; }

    /// <summary>
    /// Fetches the picture and all its smaller copies as compressed blocks (see <see cref="BlockPixels"/>), where the bake made
    /// them; a graphics card that can sample such blocks keeps them in a quarter of the memory. Null for a plain picture, and
    /// once pixels have been changed, which the blocks don't hold. The caller disposes what it fetched.
    /// </summary>
    public Func<NativeBytes>? Blocks { get => _isChanged ? null : _blocks; init => _blocks = value; }

    /// <summary>Whether coordinates beyond the edges wrap around.</summary>
    public bool Repeats { get; init; }

    /// <summary>The same picture without colour, made on first use.</summary>
    public Texture Grey => _grey ??= MakeGrey();

    /// <summary>
    /// What the grey of <see cref="Grey"/> is multiplied by, channel by channel, as far as full light: a game whose style has no
    /// neutral grey gives it the hue of its own dimmed colour. Set it before the first grey picture is made.
    /// </summary>
    public static Vector3 GreyTone { get; set; } = Vector3.One;

    /// <summary>
    /// The texture whose pixels are drawn for this one: itself, or for the page of a late-bound atlas the page that was bound to
    /// it. Null while there is none, and once it has been unloaded.
    /// </summary>
    public Texture? Drawable
    {
        get
        {
            if (_colored is not null)
                return _colored.Drawable?.Grey;
            return IsUnloaded ? null : IsPlaceholder ? _standsFor?.Drawable : this;
        }
    }

    internal bool IsPlaceholder { get; init; }

    /// <summary>The platform's copy on the graphics card.</summary>
    public IDisposable? DeviceCopy { get; set; }

    /// <summary>The rows changed since the platform last took them; empty when there are none.</summary>
    public (int Top, int Count) ChangedRows { get; set; }

    /// <summary>Ask <see cref="Drawable"/> for them if the texture may be the page of a late-bound atlas.</summary>
    public byte[] GetPixels() => _pixels ?? _load?.Invoke() ?? ReadCopy() ?? (_pixels = new byte[Width * Height * BytesPerPixel]);

    /// <summary>
    /// The pixels fetched anew outside the managed heap, for one use that disposes them, where the texture doesn't keep any;
    /// null where it does, or fetches them as an array: ask <see cref="GetPixels"/> then.
    /// </summary>
    public NativeBytes? LendPixels() => _pixels is null ? _read?.Invoke() : null;

    /// <summary>Replaces a block of pixels; <paramref name="y"/> counts from the top.</summary>
    public void SetPixels(int x, int y, int width, int height, ReadOnlySpan<byte> pixels)
    {
        _pixels ??= GetPixels();
        _isChanged = true;
        var stride = width * BytesPerPixel;
        for (var row = 0; row < height; row++)
            pixels.Slice(row * stride, stride).CopyTo(_pixels.AsSpan(((y + row) * Width + x) * BytesPerPixel));

        var (top, count) = ChangedRows.Count == 0 ? (y, height) : ChangedRows;
        var newTop = Math.Min(top, y);
        ChangedRows = (newTop, Math.Max(top + count, y + height) - newTop);
    }

    /// <summary>Frees the graphics card's copy. Drawing the texture again makes a new one.</summary>
    public override void Release()
    {
        DeviceCopy?.Dispose();
        DeviceCopy = null;
        if (_grey != this)
            _grey?.Release();
    }

    internal void StandFor(Texture page) => _standsFor = page;

    private Texture MakeGrey()
    {
        var grey = new Texture(Width, Height, Desaturate) { Name = $"{Name} (grey)", Mipmaps = Mipmaps, Repeats = Repeats };
        grey._colored = this;
        return grey._grey = grey;
    }

    private byte[]? ReadCopy()
    {
        using var pixels = _read?.Invoke();
        return pixels?.Span.ToArray();
    }

    private NativeBytes Desaturate()
    {
        using var lent = LendPixels();
        ReadOnlySpan<byte> source = lent is null ? GetPixels() : lent.Span;
        var copy = new NativeBytes(source.Length);
        var grey = copy.Span;
        var tone = GreyTone;
        for (var i = 0; i < source.Length; i += BytesPerPixel)
        {
            var (light, alpha) = ((source[i] * 77 + source[i + 1] * 150 + source[i + 2] * 29) >> 8, source[i + 3]);
            var (r, g, b) = Toned(light, tone);
            // The pixels are premultiplied, so no channel may pass the pixel's own alpha.
            grey[i] = (byte)Math.Min(alpha, r);
            grey[i + 1] = (byte)Math.Min(alpha, g);
            grey[i + 2] = (byte)Math.Min(alpha, b);
            grey[i + 3] = alpha;
        }

        return copy;
    }

    /// <summary>
    /// The grey of a light in the tone: dark and middle greys take the whole tone, and the lightest fade back to a plain
    /// grey, so that pale paper greys to pale grey rather than to a tinted white.
    /// </summary>
    public static (int R, int G, int B) Toned(int light, Vector3 tone)
    {
        var strength = Math.Min(1f, 2f * (255 - light) / 255f);
        var mixed = Vector3.One + (tone - Vector3.One) * strength;
        return ((int)(light * mixed.X), (int)(light * mixed.Y), (int)(light * mixed.Z));
    }
}

/// <summary>A texture that a camera draws into. Its pixels exist only on the graphics card.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height);
