/*
 * Bakes three cloud sprites from one table of overlapping discs. Jobs makes a job per number, and
 * Draw uses that number as the random seed, so a cloud's jitter does not depend on the other jobs.
 * Draw varies the discs, joins them into one outline, and paints shadow, body and then the light
 * on the single puffs.
 */
namespace Hollowmere.Baker.Town.Land;

/// <summary>Clouds with their shadows. They are soft, so they are stored at half the size at which they show.</summary>
internal sealed class Clouds() : PictureFamily(Atlases.Land)
{
    /// <summary>
    /// X and Y are a puff's centre and Z its radius. Later puffs are painted over earlier ones, so
    /// the order matters.
    /// </summary>
    private static readonly Vector3[] Puffs =
    [
        new(-12, -22, 44), new(36, -12, 37), new(-56, -2, 34), new(72, 8, 28), new(-86, 14, 23),
        new(96, 18, 18), new(-40, 20, 29), new(48, 20, 26), new(4, 18, 35),
    ];

    public override IEnumerable<Job> Jobs(ContentFolder content) => Enumerable.Range(1, 3).Select(number =>
        Sprite($"Scenery/Cloud{number}", () =>
            Picture.Draw(500, 280, canvas => Draw(canvas, number)) with { PixelsPerUnit = 50 }));

    private static void Draw(SKCanvas canvas, int number)
    {
        var random = new Random(number);
        // An array, not a lazy query: the puffs are read twice, and drawing new random numbers the
        // second time would part the highlights from the outline. Cloud 2 mirrors positions only,
        // so its light still comes from the upper left.
        var puffs = Array.ConvertAll(Puffs, puff => new Vector3(
            puff.X * (number == 2 ? -1 : 1) + random.Between(-9, 9),
            puff.Y + random.Between(-6, 6),
            puff.Z * random.Between(.9f, 1.18f)));
        var outline = puffs.Select(puff => Disc(puff.X, puff.Y, puff.Z)).Aggregate((all, puff) => all.Op(puff, SKPathOp.Union));

        canvas.Translate(245, 120);
        canvas.DrawOval(30, 74, 150, 36, Fill(Shadow.Alpha(.16f)).Blur(14));
        // Set after the shadow, so only the cloud itself is stretched.
        canvas.Scale(1.5f, 1.05f);
        canvas.DrawPath(outline, Fill(Snow.Alpha(.8f)).Blur(12));
        canvas.DrawPath(outline, Linear(0, -50, 10, 56, Snow, 0xFFEAF4FF, 0xFFC6E0FA).Blur(2.2f));
        foreach (var (x, y, radius) in puffs.Select(puff => (puff.X, puff.Y, puff.Z)))
        {
            var light = Linear(x - radius * .3f, y - radius, x + radius * .2f, y + radius, Snow, Snow.Alpha(.85f), Snow.Alpha(0));
            // The clip keeps this blurred shade from spilling past the cloud's edge.
            canvas.Clipped(outline, () => canvas.DrawCircle(x + 2, y + 1, radius, Fill(new SKColor(0x57C9DFFA)).Blur(5)));
            canvas.DrawCircle(x - radius * .08f, y - radius * .1f, radius * .87f, light.Blur(3));
        }
    }
}
