/*
 * Draws one sprite as a single quad whose rectangle is also its bounds. The sprite and the flips
 * change that rectangle, so their setters call Invalidate; colour, blend and greyscale don't, and
 * are read at each draw.
 */
namespace Kelvane.Engine;

/// <summary>Shows a sprite in the world, with its pivot on the node.</summary>
public sealed class SpriteRenderer : Renderer, ITinted
{
    public Sprite? Sprite
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    }

    public bool FlipX
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    }

    public bool FlipY
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    }

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public Blend Blend { get; set; }

    public bool Greyscale { get; set; }

    /// <summary>
    /// Must name the texture that Draw uses, since the world renderer plans its batches by it.
    /// </summary>
    internal override Texture? OnlyTexture => Greyscale ? Sprite?.Texture.Grey : Sprite?.Texture;

    /// <summary>A flipped side has a negative length.</summary>
    protected override RectF LocalBounds
    {
        get
        {
            var bounds = Sprite?.Quad ?? default;
            // Mirrors about the pivot: X -0.2 with width 1 becomes X 0.2 with width -1, which
            // spans 0.2 to -0.8.
            if (FlipX)
                bounds = bounds with { X = -bounds.X, Width = -bounds.Width };
            if (FlipY)
                bounds = bounds with { Y = -bounds.Y, Height = -bounds.Height };
            return bounds;
        }
    }

    protected internal override void Draw(DrawList list)
    {
        if (Sprite is not { } sprite || Color.A <= 0)
            return;

        list.AddRect(Greyscale ? sprite.Texture.Grey : sprite.Texture, Node.WorldMatrix, LocalBounds, sprite.Uv, Color.Pack(Blend));
    }
}
