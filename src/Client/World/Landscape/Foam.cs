namespace Hollowmere.Client.World.Landscape;

/// <summary>The waves of one shore tile: lines of foam that show in turn, from the open water to the beach.</summary>
internal sealed class Foam : Renderer
{
    private const int Lines = 4;
    private const float SecondsPerWave = 4.4f;

    [Wired] private Sprite[] _lines;

    protected override RectF LocalBounds => _lines[0].Bounds;

    public static Node Create(int mask) => new Node($"Foam {mask}").With(new Foam
    {
        SortingLayer = WorldLayers.Ground,
        SortingOrder = GroundOrder.Waves,
        _lines = [.. Enumerable.Range(1, Lines).Select(line => Sprites.Get($"Ground/Foam/{mask}-{line}"))],
    });

    protected override void Draw(DrawList list)
    {
        var front = Maths.Repeat(Time.Now / SecondsPerWave, 1) * (Lines + 1) - 1;
        for (var line = 0; line < Lines; line++)
        {
            var strength = 1 - MathF.Abs(front - line);
            if (strength > 0)
                list.AddSprite(_lines[line], Node.WorldMatrix, Color.White.WithAlpha(strength));
        }
    }
}
