/*
 * Turns a table of twelve crops into 36 picture jobs, three stages for each crop. Jobs pairs a
 * crop with a stage, and Draw then sets out a grid of roots and calls the crop's own Seedling or
 * Plant at each. The grid uses DiveField.Shift, so the plants move with the soil if its insets
 * change.
 */
namespace Hollowmere.Baker.Town.Farm;

/// <summary>"Crops/Kind/1" to "/3": sprouts, growing and ripe, to be laid over a field.</summary>
internal sealed class Crops() : ModelFamily(Atlases.Farm)
{
    /// <summary>
    /// Both the last stage and the number of stages. Stages between 1 and this one are drawn by
    /// Plant with ripe false.
    /// </summary>
    private const int Ripe = 3;

    private static readonly Crop[] All =
    [
        new("Wheat", Plants.Wheat, Seedlings.Wheat, 8, 7),
        new("Corn", Plants.Corn, Seedlings.Corn, 3, 3),
        new("Carrot", Plants.Carrot, Seedlings.Carrot, 3, 3),
        new("SugarBeet", Plants.SugarBeet, Seedlings.SugarBeet, 3, 3),
        new("Tomato", Plants.Tomato, Seedlings.Tomato, 3, 3),
        new("Cotton", Plants.Cotton, Seedlings.Cotton, 3, 3),
        new("Strawberry", Plants.Strawberry, Seedlings.Strawberry, 3, 3),
        new("Potato", Plants.Potato, Seedlings.Potato, 3, 3),
        new("Sunflower", Plants.Sunflower, Seedlings.Sunflower, 3, 3),
        new("Pumpkin", Plants.Pumpkin, Seedlings.Pumpkin, 2, 2),
        new("Lavender", Plants.Lavender, Seedlings.Lavender, 4, 4),
        new("Grapes", Plants.Grapes, Seedlings.Grapes, 3, 2),
    ];

    public override IEnumerable<Job> Jobs(ContentFolder content) =>
        from crop in All
        from stage in Enumerable.Range(1, Ripe)
        select Model($"Crops/{crop.Name}/{stage}", 1, 1, kit => Draw(kit, crop, stage));

    private static void Draw(IsoKit kit, Crop crop, int stage)
    {
        // Sprouts get a grid of their own: Wheat goes from 8 by 7 to 6 by 4, Pumpkin from 2 by 2
        // to 3 by 4.
        var (columns, rows) = stage == 1 ? (Math.Clamp(crop.Columns, 3, 6), 4) : (crop.Columns, crop.Rows);
        kit.Contour = crop.Rows > 4 ? 0 : .8f;
        kit.Project(0, 0, 60);
        for (var i = 0; i < rows * columns; i++)
        {
            // The remainder gives the column and the whole-number division the row, so rows are
            // painted in order of rising y and nearer plants cover those behind.
            var root = kit.Project(
                8 + DiveField.Shift + (i % columns + .5f) * 84 / columns + kit.Random.Between(-2, 2),
                7 + DiveField.Shift + (i / columns + .5f) * 86 / rows, 4);
            var shade = Fill(Soil.Tone(-2).Alpha(.4f)).Blur(2);
            kit.OnGround(() => kit.Canvas.DrawOval(root.X + 3, root.Y + 1, 3 + stage * 3.5f, 2 + stage * 1.4f, shade));
            kit.Canvas.Placed(root.X, root.Y, kit.Random.Between(.92f, 1.08f), kit.Random.Between(-6, 6), () =>
            {
                if (stage == 1)
                    crop.Seedling(kit);
                else
                    crop.Plant(kit, stage == Ripe);
            });
        }
    }

    private sealed record Crop(string Name, Action<IsoKit, bool> Plant, Action<IsoKit> Seedling, int Columns, int Rows);
}
