namespace Hollowmere.Client.Tutorial;

/// <summary>Darkens the town, all but its own rectangle. The windows are drawn over it.</summary>
internal sealed class Overlapper : SceneSingleton<Overlapper>, IOutsideTouchShield
{
    private const float ShareOfElement = 0.9f;

    /// <summary>More than any screen, wherever the cut-out is.</summary>
    private const float Reach = 8000;

    public static Overlapper Create() => new Overlapper().Named("Overlapper").Sized(0, 0).Holding(
        Shade().Sized(0, Reach).At(Align.Top, Align.Bottom).StretchedX(-Reach, -Reach),
        Shade().Sized(0, Reach).At(Align.Bottom, Align.Top).StretchedX(-Reach, -Reach),
        Shade().Sized(Reach, 0).At(Align.Left, Align.Right).StretchedY(0, 0),
        Shade().Sized(Reach, 0).At(Align.Right, Align.Left).StretchedY(0, 0));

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
    }

    /// <summary>Leaves nothing bright.</summary>
    public void Cover() => Set(Vector2.Zero, Vector2.Zero);

    public void Hide() => Node.SetActive(false);

    protected override void Init() => Hide();

    private static Image Shade() => new(Sprite.White) { Color = Kit.Navy.WithAlpha(0.4f) };
}
