namespace Hollowmere.Baker.Town.Farm;

/// <summary>The bare field. What grows on it is a picture of its own, with the same pivot.</summary>
internal sealed class DiveField() : Building(Atlases.Farm, 1, 1)
{
    /// <summary>
    /// How far the soil is drawn back from the cell's sides: further at the two front ones, whose rim and shadow fall forward,
    /// so that a field beside a road ends short of its pavement.
    /// </summary>
    public const float BackInset = 2, FrontInset = 14;

    /// <summary>Where the rows start, moved back with the soil from the cell's middle.</summary>
    public const float Shift = (BackInset - FrontInset) / 2;

    protected override void Draw(IsoKit kit) => kit.OnGround(() =>
    {
        const float side = Iso.Cell - BackInset - FrontInset;
        kit.Box(BackInset, BackInset, -1, side, side, 4, Soil.Tone(-.4f), 11, 4, gloss: 0);
        kit.Top(3, () =>
        {
            for (var y = 17f; y < 90; y += 21.5f)
                Ridge(kit.Canvas, kit.Random, y + Shift);
        });
        kit.Anchor("marker", 50, 50, 45);
    });

    private static void Ridge(SKCanvas canvas, Random random, float y)
    {
        var ridge = Polyline(Enumerable.Range(0, 9).Select(i => new SKPoint(15 + Shift + i * 8.7f, y + random.Between(-.9f, .9f))));
        canvas.DrawPath(ridge.Moved(1.5f, 4), Line(Soil.Tone(-1.3f), 13).Blur(1));
        canvas.DrawPath(ridge, Line(Soil.Tone(.1f), 14));
        canvas.DrawPath(ridge.Moved(-1, -2), Line(Soil.Mix(Wood, .55f), 6).Blur(1.6f));
        for (var i = 0; i < 14; i++)
        {
            var (clodX, clodY, size) = (random.Between(12 + Shift, 88 + Shift), y + random.Between(-6, 7), random.Between(.8f, 2));
            canvas.DrawCircle(clodX + .8f, clodY + .8f, size, Fill(Soil.Tone(-1)));
            canvas.DrawCircle(clodX, clodY, size, Fill(Soil.Mix(Wood, random.Between(.2f, .8f))));
        }
    }
}
