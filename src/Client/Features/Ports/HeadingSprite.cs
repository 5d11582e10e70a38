namespace Hollowmere.Client.Features.Ports;

/// <summary>Shows the picture of a ship that faces a heading. The pictures are named "prefix/0" (bow to the right) and on.</summary>
internal sealed class HeadingSprite : Component
{
    private const int Headings = 8;
    private const float Step = 360f / Headings;

    private int _shown = -1;

    public string Prefix { get; set; } = "";

    /// <param name="degrees">Anticlockwise from the right of the screen.</param>
    public void Face(float degrees)
    {
        var heading = (int)MathF.Round(Maths.Repeat(degrees, 360) / Step) % Headings;
        if (heading == _shown)
            return;

        _shown = heading;
        Node.Require<SpriteRenderer>().Sprite = Sprites.Get($"{Prefix}/{heading}");
    }
}
