/*
 * Makes the small pieces laid over the town while a building is selected, carried or finished, and
 * the two parts of the field drone. Jobs sends solid things through Model, which hands them an
 * IsoKit, and flat ones through Sprite, which paints on a canvas of fixed size. The fences share
 * Barrier and differ in height and thickness; the other painters stand alone.
 */
namespace Hollowmere.Baker.Town.Construction;

/// <summary>Under "Town/": what marks a selected or a carried building, the confetti of a finished one, and the fields' drone.</summary>
internal sealed class PlacementMarks() : ModelFamily(Atlases.Farm)
{
    public override IEnumerable<Job> Jobs(ContentFolder content) =>
    [
        Model("Town/SelectionFence", kit => Barrier(kit, 20, 3.2f)),
        Model("Town/LowSelectionFence", kit => Barrier(kit, 8, 2.6f)),
        Model("Town/FieldDrone/Body", Drone),
        Sprite("Town/FieldDrone/Spray", () => Picture.Draw(48, 48, Spray)),
        Sprite("Town/Platform", () => Picture.Draw(264, 136, Platform)),
        Sprite("Town/MoveArrow", () => Picture.Draw(112, 62, Arrow)),
        Sprite("Town/Star", () => Picture.Draw(48, 48, canvas => canvas.DrawPath(StarShape(24, 25, 22), Fill(Snow).Soft(3)))),
        Sprite("Town/Confetti", () => Picture.Draw(48, 48, canvas => canvas.DrawPath(RoundRect(10, 17, 28, 14, 4), Fill(Snow)))),
    ];

    /// <summary>One cell of striped rail that runs from the pivot up and to the left.</summary>
    private static void Barrier(IsoKit kit, float height, float thickness) => kit.Shadowless(() =>
    {
        const int stripes = 6;
        const float length = Iso.Cell / (float)stripes;
        // Counts down from the far end to the pivot, so nearer stripes overlap farther ones. The
        // first runs from -6 to -5 lengths and is white, the last from -1 to 0 and is gold.
        for (var i = stripes; i > 0; i--)
            kit.Rod(V(-i * length, 0, height - 4), V((1 - i) * length, 0, height - 4), thickness, i % 2 == 0 ? White : Gold);
        foreach (var x in new[] { -Iso.Cell, 0 })
            kit.Cylinder(x, 0, 0, thickness + 1.2f, height + 2, White, bevel: 3);
    });

    private static void Drone(IsoKit kit) => kit.Shadowless(() =>
    {
        // The two rear arms come first, then the two front ones, and the body after the loop
        // covers the point where all four meet.
        foreach (var (x, y) in new[] { (-15, 0), (0, -15), (15, 0), (0, 15) })
        {
            kit.Rod(V(0, 0, 0), V(x, y, 1), 1.3f, White);
            kit.Cylinder(x, y, 2, 6.5f, 1.4f, Teal.Tone(.8f), bevel: .5f);
            kit.Ball(x, y, 4, 1.4f, Orange);
        }

        kit.Blob(V(0, 0, 2), V(7.5f, 7.5f, 6), White);
        kit.Ball(4.5f, 4.5f, 2.5f, 2.8f, Blue);
    });

    private static void Spray(SKCanvas canvas)
    {
        foreach (var (x, y) in new[] { (24, 8), (16, 20), (31, 19), (9, 36), (23, 33), (38, 35) })
        {
            var drop = SvgPath("M0 -6Q7 5 0 5Q-7 5 0 -6z").Moved(x, y);
            // Half of the stroke lies inside the drop and is covered by the water, which leaves a
            // white rim 1 wide.
            canvas.DrawPath(drop, Line(White, 2));
            canvas.DrawPath(drop, Fill(Water));
        }
    }

    /// <summary>White, for the game to tint.</summary>
    private static void Platform(SKCanvas canvas)
    {
        // The diamond is 244 wide and 122 high, twice as wide as high. The margin of 7 or more
        // leaves room for the outer half of the edge, which is 3.
        var cell = SvgPath("M132 7L254 68L132 129L10 68z");
        canvas.DrawPath(cell, Fill(Snow.Alpha(.42f)).Soft(8));
        canvas.DrawPath(cell, Line(Snow, 6).Soft(8));
    }

    /// <summary>It lies on the ground and points down and to the left.</summary>
    private static void Arrow(SKCanvas canvas)
    {
        var arrow = SvgPath("M0 38L32 4H14V-24H-14V4H-32z");
        // Turns the upright arrow and flattens it to half height. Its tip at (0, 38) lands at x =
        // 56 - .9 * 38 = 21.8 and y = 31 + .45 * 38 = 48.1, the lower left of the picture.
        arrow.Transform(new SKMatrix(.9f, -.9f, 56, .45f, .45f, 31, 0, 0, 1));
        // From wide to narrow: the fill covers the inner halves, so a white band 2 wide remains,
        // with a dark one of 2 round it.
        canvas.DrawPath(arrow, Line(Orange.Tone(-1.2f), 8).Soft(3.5f));
        canvas.DrawPath(arrow, Line(White, 4).Soft(3.5f));
        canvas.DrawPath(arrow, Linear(77, 14, 28, 49, Gold.Tone(.7f), Gold, Orange).Soft(3.5f));
    }
}
