/*
 * Bakes each figure as separate sprites that can be joined and swapped, together with one set of
 * mouths for the whole cast. Jobs lists the figures, PartsOf names the parts of one figure, and
 * Part wraps each drawing in a sprite job. Figures draw in their own coordinates; Part cuts out an
 * area and stores the joint relative to that area's corner, so parts with different areas still
 * line up.
 */
namespace Hollowmere.Baker.Characters;

/// <summary>The cut-out parts of the story characters. The client's rig joins them at the same points as their pivots here.</summary>
internal sealed class StoryCharacters() : PictureFamily("Characters")
{
    /// <summary>
    /// Measured in pixels of the finished sprite; Part doubles it because it draws at twice the
    /// size.
    /// </summary>
    private const float ContourWidth = 2.5f;

    private static readonly SKColor ContourTint = 0xFF9A8088;
    private static readonly SKPoint Neck = new(0, -380);
    /// <summary>
    /// An area is left, top, right, bottom in figure coordinates, and whatever is drawn beyond it
    /// is lost. This one gives a sprite of 600 by 760.
    /// </summary>
    private static readonly SKRect HeadArea = new(-300, -920, 300, -160);
    private static readonly SKRect FaceArea = new(-130, -630, 150, -390);
    private static readonly SKRect LimbArea = new(-90, -60, 90, 210);

    public override IEnumerable<Job> Jobs(ContentFolder content)
    {
        Figure[] cast = [new Girl(), new Driver(), new Magician(), new Scientist(), new Aquanaut(), new Dealer()];
        return cast.SelectMany(PartsOf).Concat(Enum.GetValues<Mouth>().Select(
            mouth => Part($"Mouths/{mouth}", FaceArea, Neck, pen => Faces.DrawMouth(pen, mouth), hasContour: false)));
    }

    private IEnumerable<Job> PartsOf(Figure figure)
    {
        // The class name becomes part of the sprite's name, as in Characters/Magician/Body, so
        // renaming a figure's class renames its sprites.
        var name = figure.GetType().Name;
        return
        [
            Part($"{name}/Body", new(-220, -460, 220, 60), default, figure.DrawBody),
            Part($"{name}/Back", HeadArea, Neck, figure.DrawBack),
            Part($"{name}/Head", HeadArea, Neck, figure.DrawHead),
            Part($"{name}/Front", HeadArea, Neck, figure.DrawFront, hasContour: false),
            Part($"{name}/Brows", FaceArea, Neck, figure.DrawBrows, hasContour: false),
            Part($"{name}/HoldingArm", new(-300, -560, 100, 0), new(-112, -292), figure.DrawHoldingArm),
            Part($"{name}/Arm", LimbArea, default, figure.DrawArm),
            Part($"{name}/Forearm", LimbArea, default, figure.DrawForearm),
            .. Enum.GetValues<Gaze>().Select(
                gaze => Part($"{name}/Eyes{gaze}", FaceArea, Neck, pen => figure.DrawEyes(pen, gaze), hasContour: false)),
            .. Enum.GetValues<Hand>().Select(hand => Part($"{name}/Hand{hand}", LimbArea, default, pen => figure.DrawHand(pen, hand))),
        ];
    }

    private Job Part(string name, SKRect area, SKPoint joint, Action<Pen> draw, bool hasContour = true) => Sprite($"Characters/{name}", () =>
    {
        var (width, height) = ((int)area.Width * 2, (int)area.Height * 2);
        using var art = Raster.Render(width, height, canvas =>
        {
            canvas.Scale(2);
            // Canvas calls act on points in reverse order: the area's corner is moved to the
            // origin first, then all is doubled. In HeadArea the neck (0, -380) lands on (600,
            // 1080).
            canvas.Translate(-area.Left, -area.Top);
            draw(new Pen(canvas));
        });
        // The contour is a second pass over the finished art, so it sees the part as one picture
        // and not as single shapes.
        using var whole = Raster.Render(
            width, height, canvas => canvas.DrawContoured(art, hasContour ? 2 * ContourWidth : 0, ContourTint));
        // The pivot counts from the area's top left corner at final size: the neck is (300, 540)
        // in HeadArea and (130, 250) in FaceArea.
        return new Picture(Raster.Halve(whole)) { Pivot = joint - area.Location };
    });
}
