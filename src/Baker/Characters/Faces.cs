/*
 * Draws the features that change with expression, apart from the head they lie on. Figure.DrawEyes
 * calls DrawEye once for each side with the character's iris and lashes, and DrawMouth needs no
 * character at all. Each moves the canvas to the feature's place first, so the shapes are written
 * around their own origin.
 */
namespace Hollowmere.Baker.Characters;

/// <summary>
/// Open and Aside draw the same eye and differ only in where the iris sits.
/// </summary>
internal enum Gaze
{
    Open,
    Aside,
    Shut,
    Happy,
    Wink,
}

internal enum Mouth
{
    Smile,
    Small,
    Round,
    Wide,
}

/// <summary>The eyes and mouths that all the characters share. A face is turned a little to the right.</summary>
internal static class Faces
{
    /// <summary>
    /// Lies right of the head's own middle because the face is turned. Figure.Pair mirrors about it
    /// as well, so moving it also shifts brows and moustaches.
    /// </summary>
    public const float Middle = 12;
    public const float EyeLevel = -520;
    /// <summary>
    /// Half the distance between the eyes, which puts them at x -50 and 74.
    /// </summary>
    public const float EyeSpread = 62;

    private const float MouthLevel = -448;

    private static readonly SKColor Ink = 0xFF4A2438;
    private static readonly SKColor Throat = 0xFF8E2440;

    /// <param name="side">-1 for the eye on the left of the picture, 1 for the other.</param>
    public static void DrawEye(Pen pen, int side, Gaze gaze, SKColor iris, bool hasLashes) =>
        pen.Canvas.Placed(Middle + side * EyeSpread, EyeLevel, 1, 0, () =>
        {
            // Wink closes only the eye on the right; the other falls through to the open one.
            // Looking ahead, the iris is shifted by 4 on the left and 0 on the right, so the eyes
            // converge a little. Aside shifts both by 11.
            if (gaze == Gaze.Shut)
                pen.Stroke("M-29 6Q0 26 29 6", Ink, 7);
            else if (gaze == Gaze.Happy || (gaze == Gaze.Wink && side > 0))
                pen.Stroke("M-28 12Q0 -24 28 12", Ink, 8);
            else
                DrawOpenEye(pen, side, gaze == Gaze.Aside ? 11 : 2 - 2 * side, iris, hasLashes);
        });

    public static void DrawMouth(Pen pen, Mouth mouth) => pen.Canvas.Placed(Middle, MouthLevel, 1, 0, () =>
    {
        // A smile is a closed line with nothing inside, so it is finished before the lips are
        // filled.
        if (mouth == Mouth.Smile)
        {
            pen.Stroke("M-38 0Q0 36 40 -2", Throat, 6);
            pen.Stroke("M-44 2Q-41 -4 -35 -5M37 -7Q43 -6 46 0", Throat.Alpha(.6f), 3.5f);
            return;
        }

        // Wide takes the default arm, and so would a new value.
        var lips = SvgPath(mouth switch
        {
            Mouth.Small => "M-36 0Q0 9 37 -1Q26 29 0 29T-36 0Z",
            Mouth.Round => "M-21 16Q-21 1 0 1T21 16Q20 38 0 38T-21 16Z",
            _ => "M-45 -4Q0 7 46 -6Q40 47 0 47T-45 -4Z",
        });
        pen.Flat(lips, Throat);
        pen.Canvas.Clipped(lips, () =>
        {
            // Placed from the lips' lowest point, so the tongue fits each shape. The teeth below
            // reach less far down in the small round mouth.
            pen.Flat(Oval(3, lips.TightBounds.Bottom + 2, 25, 16), 0xFFFF8494);
            pen.Flat(Oval(0, -5, 46, mouth == Mouth.Round ? 13 : 19), Snow);
        });
        pen.Canvas.DrawPath(lips, Line(Throat, 4));
    });

    private static void DrawOpenEye(Pen pen, int side, float glance, SKColor iris, bool hasLashes)
    {
        var white = Oval(0, 0, 30, 35);
        pen.Flat(white, Snow);
        // Needed when looking aside: 11 plus the iris's 22 is 33, beyond the white's 30.
        pen.Canvas.Clipped(white, () =>
        {
            pen.Canvas.DrawOval(glance, 2, 22, 27, Linear(0, -22, 0, 28, iris.Tone(-2), iris, iris.Tone(1.2f)));
            pen.Canvas.DrawOval(glance, 2, 22, 27, Line(iris.Tone(-2.4f), 2));
            pen.Flat(Oval(glance, 1, 12, 15.5f), Ink);
            pen.Flat(Oval(0, -38, 40, 15), Solar.Alpha(.22f), blur: 2);
            // The highlights move along with the iris.
            pen.Flat(Disc(glance - 9, -11, 8), Snow);
            pen.Flat(Disc(glance + 9, 13, 3.6f), Snow.Alpha(.9f));
        });
        pen.Canvas.DrawPath(white, Line(Ink.Alpha(.45f), 2));
        pen.Stroke("M-30 -5C-26 -45 26 -45 30 -5", Ink, hasLashes ? 7.5f : 5.5f);
        // Multiplying by the side makes the lashes point outwards on both eyes.
        if (hasLashes)
            pen.Stroke($"M{side * 28} -13l{side * 12} -6M{side * 23} -24l{side * 10} -9", Ink, 5);
    }
}
