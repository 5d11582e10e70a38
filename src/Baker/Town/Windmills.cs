namespace Hollowmere.Baker.Town;

internal static class Windmills
{
    /// <summary>The length of an arm in the picture of the sails, from the hub, in pixels.</summary>
    public const float ArmPixels = 88;

    // Turned a little towards the viewer, or the projection squashes two of them.
    private static readonly Vector3 Across = Vector3.Normalize(V(1, -.45f, 0));

    private static readonly SKPath Cloth = SvgPath("M18 0H86Q92 28 76 28L18 13z");

    /// <summary>
    /// The shadow and the axle of four sails that turn in the game. They are a picture of their own, which the game lays
    /// in the plane that the anchors "sails", "sails_across" and "sails_up" span: the hub and the ends of two arms.
    /// </summary>
    public static void Sails(this IsoKit kit, Vector3 hub, float length)
    {
        for (var i = 0; i < 4; i++)
        {
            var (sin, cos) = SinCos(i * PI / 2 + .62f);
            var arm = (Across * cos + V(0, 0, sin)) * length / ArmPixels;
            var side = (Across * -sin + V(0, 0, cos)) * length / ArmPixels;
            kit.Cast([hub + arm * 20, hub + arm * 88, hub + arm * 88 + side * 28, hub + arm * 20 + side * 14]);
        }

        kit.Anchor("sails", hub.X, hub.Y, hub.Z);
        Anchor("sails_across", hub + Across * length);
        Anchor("sails_up", hub + V(0, 0, length));

        void Anchor(string name, Vector3 at) => kit.Anchor(name, at.X, at.Y, at.Z);
    }

    /// <summary>
    /// Four sails seen face on, their cloth running through the given colours from the hub outwards. The anchors "across"
    /// and "up" are the ends of the arms that the model's anchors of the same names meet.
    /// </summary>
    public static Picture FaceOn(params SKColor[] cloth)
    {
        const int size = 2 * (int)ArmPixels + 24;
        const float middle = size / 2f;
        var picture = Picture.Draw(size, size, canvas =>
        {
            for (var i = 0; i < 4; i++)
            {
                // Drawn in the plane of the arm and its side, as the model would, with the picture's y pointing down.
                var (sin, cos) = SinCos(i * PI / 2 + .62f);
                canvas.Save();
                canvas.SetMatrix(canvas.TotalMatrix.PreConcat(new SKMatrix(cos, -sin, middle, -sin, -cos, middle, 0, 0, 1)));
                canvas.DrawPath(Cloth, Linear(18, 0, 90, 0, cloth));
                canvas.Clipped(Cloth, () => canvas.DrawPath(SvgPath("M36 0v30M54 0v30M72 0v30M18 6L90 14"), Line(Snow.Alpha(.55f), 1)));
                canvas.DrawPath(Cloth, Line(Slate.Alpha(.5f), 4.6f));
                canvas.DrawPath(Cloth, Line(White, 2.6f));
                canvas.DrawLine(0, 0, 90, 0, Line(Slate.Alpha(.5f), 4.4f));
                canvas.DrawLine(0, 0, 90, 0, Line(White, 2.4f));
                canvas.Restore();
            }

            canvas.DrawCircle(middle, middle, 8.5f, Fill(Slate.Alpha(.5f)));
            canvas.DrawCircle(middle, middle, 7, Radial(middle - 2, middle - 2, 8, Gold.Tone(.6f), Gold));
        });
        return picture with
        {
            Anchors = new Dictionary<string, SKPoint> { ["across"] = new(middle + ArmPixels, middle), ["up"] = new(middle, middle - ArmPixels) },
        };
    }

    /// <summary>
    /// A weather vane seen from the side, standing on the middle of its foot: a cockerel over an arrow. The game narrows and
    /// widens it as it swings about its rod.
    /// </summary>
    public static Picture Vane(SKColor metal)
    {
        const int width = 56, height = 60;
        var picture = Picture.Draw(width, height, canvas =>
        {
            var outline = Line(Slate.Alpha(.7f), 4.5f);
            var rod = SvgPath("M28 60V14");
            var arrow = SvgPath("M6 30H48M48 30l-7-5M48 30l-7 5M6 30l-4-5M6 30l-4 5M11 30l-4-5M11 30l-4 5");
            var cockerel = SvgPath(
                "M17 24Q14 14 20 11Q18 5 24 7Q27 2 31 6L36 7L33 10Q37 13 36 18Q42 11 44 4Q49 13 44 21Q39 26 30 25L29 28H23L22 25Q19 26 17 24z");
            canvas.DrawPath(rod, outline);
            canvas.DrawPath(arrow, outline);
            canvas.DrawPath(cockerel, outline);
            canvas.DrawPath(rod, Line(metal.Tone(-.4f), 2.5f));
            canvas.DrawPath(arrow, Line(metal, 2.5f));
            canvas.DrawPath(cockerel, Linear(0, 4, 0, 28, metal.Tone(.6f), metal, metal.Tone(-.3f)));
            canvas.DrawCircle(28, 30, 3, Fill(metal.Tone(.5f)));
        });
        return picture with { Pivot = new(width / 2f, height) };
    }
}

/// <summary>The sails of the windmills, which turn over their buildings.</summary>
internal sealed class HouseSails() : PictureFamily(Atlases.Houses)
{
    public override IEnumerable<Job> Jobs(ContentFolder content) =>
        [Sprite("Buildings/WindmillLoft/Sails", () => Windmills.FaceOn(Coral, Cream, White))];
}

internal sealed class FactorySails() : PictureFamily(Atlases.Factories)
{
    public override IEnumerable<Job> Jobs(ContentFolder content) =>
    [
        Sprite("Buildings/FeedMill1/Sails", () => Windmills.FaceOn(Solar, Blue, Glass)),
        Sprite("Buildings/FeedMill1/Vane", () => Windmills.Vane(Gold)),
    ];
}
