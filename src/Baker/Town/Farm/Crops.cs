namespace Hollowmere.Baker.Town.Farm;

/// <summary>"Crops/Kind/1" to "/3": sprouts, growing and ripe, to be laid over a field.</summary>
internal sealed class Crops() : ModelFamily(Atlases.Farm)
{
    private const int Ripe = 3;

    private static readonly Crop[] All =
    [
        new("Wheat", Plants.Wheat, 8, 7, new Sprout(3, 19, .45f, Lawn)),
        new("Corn", Plants.Corn, 3, 3, new Sprout(2, 26, .7f, Lawn)),
        new("Carrot", Plants.Carrot, 3, 3, new Sprout(5, 16, .4f, Leaf.Tone(.5f))),
        new("SugarBeet", Plants.SugarBeet, 3, 3, new Sprout(2, 19, 1.1f, Pine.Tone(.6f))),
        new("Tomato", Plants.Tomato, 3, 3, new Sprout(4, 16, .8f, Leaf)),
        new("Cotton", Plants.Cotton, 3, 3, new Sprout(3, 16, 1.2f, Pine.Tone(.9f))),
        new("Strawberry", Plants.Strawberry, 3, 3, new Sprout(3, 13, 1.4f, Leaf.Tone(.2f))),
        new("Potato", Plants.Potato, 3, 3, new Sprout(5, 13, 1, Leaf.Tone(-.1f))),
        new("Sunflower", Plants.Sunflower, 3, 3, new Sprout(2, 22, 1.3f, Lawn.Tone(.3f))),
        new("Pumpkin", Plants.Pumpkin, 2, 2, new Sprout(2, 25, 1.5f, Leaf.Tone(.4f))),
        new("Lavender", Plants.Lavender, 4, 4, new Sprout(7, 16, .22f, Pine.Mix(Stone, .4f))),
        new("Grapes", Plants.Grapes, 3, 2, new Sprout(4, 21, 1.1f, Lawn.Tone(-.3f))),
    ];

    public override IEnumerable<Job> Jobs(ContentFolder content) =>
        from crop in All
        from stage in Enumerable.Range(1, Ripe)
        select Model($"Crops/{crop.Name}/{stage}", 1, 1, kit => Draw(kit, crop, stage));

    private static void Draw(IsoKit kit, Crop crop, int stage)
    {
        var (columns, rows) = stage == 1 ? (Math.Clamp(crop.Columns, 3, 6), 4) : (crop.Columns, crop.Rows);
        kit.Contour = crop.Rows > 4 ? 0 : .8f;
        kit.Project(0, 0, 60);
        for (var i = 0; i < rows * columns; i++)
        {
            var root = kit.Project(
                8 + (i % columns + .5f) * 84 / columns + kit.Random.Between(-2, 2), 7 + (i / columns + .5f) * 86 / rows, 4);
            var shade = Fill(Soil.Tone(-2).Alpha(.4f)).Blur(2);
            kit.OnGround(() => kit.Canvas.DrawOval(root.X + 3, root.Y + 1, 3 + stage * 3.5f, 2 + stage * 1.4f, shade));
            kit.Canvas.Placed(root.X, root.Y, kit.Random.Between(.92f, 1.08f), kit.Random.Between(-6, 6), () =>
            {
                if (stage == 1)
                    crop.Sprout.Draw(kit);
                else
                    crop.Plant(kit, stage == Ripe);
            });
        }
    }

    private sealed record Crop(string Name, Action<IsoKit, bool> Plant, int Columns, int Rows, Sprout Sprout);

    private sealed record Sprout(int Leaves, float Length, float Width, SKColor Colour)
    {
        public void Draw(IsoKit kit)
        {
            for (var i = 0; i < Leaves; i++)
                kit.Blade(0, 0, Length, -55 + 110f * i / (Leaves - 1), Colour.Tone(-.2f * (i % 3)), Width * .7f);
        }
    }
}
