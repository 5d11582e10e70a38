namespace Hollowmere.Client.Assets.Images;

/// <summary>An image that blends from one colour to another. Its own colour tints both.</summary>
internal sealed class GradientPro : Image
{
    private const int Bands = 8;

    public Color Color1 { get; set; } = Color.White;

    public Color Color2 { get; set; } = Color.White;

    public bool IsVertical { get; set; }

    /// <summary>Runs from both edges to the middle.</summary>
    public bool IsTwoSide { get; set; }

    public bool IsInverted { get; set; }

    /// <summary>The share of the way that keeps the first colour.</summary>
    public float Size1 { get; set; }

    /// <summary>The share of the way that keeps the second colour.</summary>
    public float Size2 { get; set; }

    /// <summary>Above 1 the first colour lasts longer.</summary>
    public float Power { get; set; } = 1;

    /// <summary>Shows what has been set since it was enabled.</summary>
    public void Rebuild() => Gradient = new Gradient(
        IsVertical ? Axis.Y : Axis.X, [.. Enumerable.Range(0, Bands + 1).Select(stop => ColorAt((float)stop / Bands))]);

    protected override void OnEnable()
    {
        base.OnEnable();
        Rebuild();
    }

    private Color ColorAt(float place)
    {
        var way = IsTwoSide ? 1 - MathF.Abs(2 * place - 1) : place;
        var blend = Maths.InverseLerp(Size1, 1 - Size2, IsInverted ? 1 - way : way);
        return Color.Lerp(Color1, Color2, MathF.Pow(blend, Power));
    }
}
