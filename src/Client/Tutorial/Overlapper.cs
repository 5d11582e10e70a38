namespace Hollowmere.Client.Tutorial;

/// <summary>Darkens the town, all but its own rectangle. The windows are drawn over it.</summary>
internal sealed class Overlapper : SceneSingleton<Overlapper>, IOutsideTouchShield
{
    private const float ShareOfElement = 0.9f;

    /// <summary>More than any screen, wherever the cut-out is.</summary>
    private const float Reach = 8000;

    /// <summary>The radius of the bright cut-out's corners, which are round like the rest of the town.</summary>
    private const int CornerRadius = 24;

    private static readonly Lazy<Sprite> RoundedCorners = new(DrawCorners);

    private Image? _corners;

    public static Overlapper Create() => new Overlapper().Named("Overlapper").Sized(0, 0).Holding(
        Shade().Sized(0, Reach).At(Align.Top, Align.Bottom).StretchedX(-Reach, -Reach),
        Shade().Sized(0, Reach).At(Align.Bottom, Align.Top).StretchedX(-Reach, -Reach),
        Shade().Sized(Reach, 0).At(Align.Left, Align.Right).StretchedY(0, 0),
        Shade().Sized(Reach, 0).At(Align.Right, Align.Left).StretchedY(0, 0),
        Corners().Stretched(new Insets(0, 0, 0, 0)));

    /// <param name="position">The middle of the cut-out, in pixels.</param>
    public void Set(Vector3 position, Vector2 size, float rotation = 0)
    {
        Set(Vector2.Zero, size);
        Node.Position = position;
        Node.Rotation = rotation;
    }

    public void Set(UiNode element) => Set(element.WorldRect.Center.WithZ(0), element.Size * ShareOfElement);

    public void Set(Vector2 achoredPosition, Vector2 size)
    {
        Node.SetActive(true);
        UiNode.AnchoredPosition = achoredPosition;
        UiNode.Size = size;
        Node.Rotation = 0;
        _corners ??= Node.GetAllInChildren<Image>().Single(static image => image.Sprite == RoundedCorners.Value);
        _corners.BorderScale = Math.Clamp(MathF.Min(size.X, size.Y) / (2 * CornerRadius + 2), 0, 1);
        _corners.Enabled = _corners.BorderScale > 0;
    }

    /// <summary>Leaves nothing bright.</summary>
    public void Cover() => Set(Vector2.Zero, Vector2.Zero);

    public void Hide() => Node.SetActive(false);

    protected override void Init() => Hide();

    private static Image Shade() => new(Sprite.White) { Color = Kit.Navy.WithAlpha(0.4f) };

    /// <summary>The shade in the cut-out's corners, outside a quarter circle; its edges and middle are clear.</summary>
    private static Image Corners() => new(RoundedCorners.Value) { Color = Kit.Navy.WithAlpha(0.4f), IsHitTarget = false };

    private static Sprite DrawCorners()
    {
        const int size = 2 * CornerRadius + 2;
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // How far the pixel's middle lies outside the circle of its corner, smoothed over one pixel.
                var (dx, dy) = (MathF.Max(0, MathF.Abs(x + 0.5f - size / 2f) - 1), MathF.Max(0, MathF.Abs(y + 0.5f - size / 2f) - 1));
                var outside = MathF.Sqrt(dx * dx + dy * dy) - CornerRadius;
                var shade = (byte)(255 * Math.Clamp(outside + 0.5f, 0, 1));
                pixels.AsSpan(4 * (y * size + x), 4).Fill(shade);
            }
        }

        return new Sprite(new Texture(size, size, pixels) { Name = "Cut-out corners" }) { Border = new Insets(CornerRadius + 1) };
    }
}
