using System.Collections.ObjectModel;
using System.Numerics;

namespace Kelvane.Engine;

/// <summary>A rectangle of a texture, with a pivot and a size in the world.</summary>
public sealed class Sprite : Asset
{
    public const float DefaultPixelsPerUnit = 100;

    private Sprite? _grey;

    /// <param name="region">In pixels from the texture's top left; the whole texture if left out.</param>
    public Sprite(Texture texture, RectF? region = null)
    {
        Texture = texture;
        Region = region ?? new RectF(Vector2.Zero, texture.Size);
        Uv = new RectF(Region.Min / texture.Size, Region.Size / texture.Size);
    }

    /// <summary>One white unit square, for plain fills.</summary>
    public static Sprite White { get; } = new(Texture.White) { Name = "White", PixelsPerUnit = 1 };

    public Texture Texture { get; }

    public RectF Region { get; }

    /// <summary><see cref="Region"/> as fractions of the texture: its <c>Y</c> is the picture's top edge.</summary>
    public RectF Uv { get; }

    /// <summary>The point that sits on the node: (0, 0) is the bottom left, (1, 1) the top right.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    public float PixelsPerUnit { get; init; } = DefaultPixelsPerUnit;

    /// <summary>The edges, in pixels, that nine-slice drawing doesn't stretch.</summary>
    public Insets Border { get; init; }

    /// <summary>The transparent margins, in pixels, that were cut off before packing.</summary>
    public Insets Trim { get; init; }

    /// <summary>Named points of the picture, such as a chimney, in world units from the pivot.</summary>
    public IReadOnlyDictionary<string, Vector2> Anchors { get; init; } = ReadOnlyDictionary<string, Vector2>.Empty;

    /// <summary>In pixels, untrimmed.</summary>
    public Vector2 Size => Region.Size + new Vector2(Trim.Horizontal, Trim.Vertical);

    /// <summary>The untrimmed picture in world units, around the pivot.</summary>
    public RectF Bounds => new(-Pivot * Size / PixelsPerUnit, Size / PixelsPerUnit);

    /// <summary>The part of <see cref="Bounds"/> that <see cref="Region"/> covers.</summary>
    public RectF Quad => new((new Vector2(Trim.Left, Trim.Bottom) - Pivot * Size) / PixelsPerUnit, Region.Size / PixelsPerUnit);

    /// <summary>The same sprite without colour.</summary>
    public Sprite Grey => _grey ??= new Sprite(Texture.Grey, Region)
    {
        Name = Name,
        Pivot = Pivot,
        PixelsPerUnit = PixelsPerUnit,
        Border = Border,
        Trim = Trim,
        Anchors = Anchors,
    };

    /// <summary>Where <see cref="Region"/> lies when the untrimmed picture is stretched over a rectangle.</summary>
    public RectF QuadWithin(in RectF rect)
    {
        var scale = rect.Size / Size;
        return new RectF(rect.Min + new Vector2(Trim.Left, Trim.Bottom) * scale, Region.Size * scale);
    }
}
