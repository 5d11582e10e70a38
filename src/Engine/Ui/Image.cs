using System.Numerics;

namespace Kelvane.Engine;

/// <summary>The way in which a partly filled picture grows. The round ones start at the top.</summary>
public enum FillDirection
{
    Right,
    Left,
    Up,
    Down,
    Clockwise,
    Anticlockwise,
}

/// <summary>Colours at even steps from left to right, or from bottom to top.</summary>
public sealed record Gradient(Axis Axis, params Color[] Stops);

/// <summary>
/// Shows a sprite over its rectangle, in nine slices if the sprite has a border. Without a sprite it shows nothing; for a plain
/// fill use <see cref="Sprite.White"/>.
/// </summary>
public class Image : Graphic, IContentSize
{
    [NotCloned] private readonly ImageMesh _mesh = new();

    public Image()
    {
    }

    public Image(Sprite? sprite) => Sprite = sprite;

    public Sprite? Sprite
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            InvalidateLayout();
        }
    }

    /// <summary>Fits the sprite into the rectangle undistorted, as icons want.</summary>
    public bool KeepsAspect { get; set; }

    /// <summary>Scales the corners and edges of a nine-slice picture.</summary>
    public float BorderScale { get; set; } = 1;

    /// <summary>The share of the picture that shows.</summary>
    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Maths.Clamp01(value);
    } = 1;

    public FillDirection FillDirection { get; set; }

    public Gradient? Gradient { get; set; }

    /// <summary>Where a slanted streak of light is: it crosses the picture between -1 and 1.</summary>
    public float Shine { get; set; } = -1;

    public Blend Blend { get; set; }

    /// <summary>The sprite's own size in canvas units.</summary>
    public Vector2 NativeSize => Sprite is null ? default : Sprite.Size * (Sprite.DefaultPixelsPerUnit / Sprite.PixelsPerUnit);

    public void SetNativeSize() => UiNode.Size = NativeSize;

    public float ContentSize(Axis axis) => NativeSize.On(axis);

    protected internal override void Draw(DrawList list, Color tint)
    {
        var rect = UiNode.LocalRect;
        if (Sprite is not { } sprite || Color.A <= 0 || rect.IsEmpty || IsOutOfSight(list, rect))
            return;

        if (KeepsAspect)
        {
            var size = sprite.Size * MathF.Min(rect.Width / sprite.Size.X, rect.Height / sprite.Size.Y);
            rect = RectF.FromCenter(rect.Center, size);
        }

        var look = new ImageLook(sprite, rect, BorderScale, FillAmount, FillDirection, Gradient, Shine, Blend);
        list.AddQuads(Greyscale ? sprite.Texture.Grey : sprite.Texture, _mesh.For(look), Node.WorldMatrix, Color * tint);
    }
}
