/*
 * Draws the pill, bar fills and badges that show amounts, and a sheet of stripes to go with them.
 * Jobs names each sprite and hands over the method that paints it. All but the stripes are sliced,
 * so that they can widen without distorting their round ends.
 */
using static Hollowmere.Baker.Interface.UiInk;

namespace Hollowmere.Baker.Interface;

/// <summary>Counters, progress bars and badges.</summary>
internal sealed class Gauges() : PictureFamily(Atlas)
{
    public override IEnumerable<Job> Jobs(ContentFolder content) =>
    [
        Sprite("Ui/Pill", Pill),
        Sprite("Ui/Bars/Stripes", Stripes),
        .. Hues.Select(hue => Sprite($"Ui/Bars/{hue.Name}", () => BarFill(hue.Colour == Blue ? Water : hue.Colour))),
        .. Hues.Select(hue => Sprite($"Ui/Badges/{hue.Name}", () => Badge(hue.Colour))),
    ];

    // The top and bottom slices of these meet, so that their ends stay round at any lesser height.
    private static Picture Pill() => Piece(64, 60, c =>
    {
        // The strokes straddle the edge and the face then covers their inner halves, so widths of
        // 11.5 and 7 show as 5.75 and 3.5, within the margin of 6.
        var pill = RoundRect(6, 6, 52, 48, 24);
        c.DrawPath(pill, Line(Navy.Alpha(.6f), 11.5f));
        c.DrawPath(pill, Line(Snow, 7));
        c.DrawPath(pill, Linear(0, 6, 0, 54, Navy, Navy.Mix(Blue, .4f)));
    }).Sliced(30, 30, 30);

    private static Picture BarFill(SKColor colour) => Piece(44, 40, c =>
    {
        c.DrawPath(RoundRect(0, 0, 44, 40, 20), Linear(0, -3, 0, 43, colour.Tone(.9f), colour, colour.Tone(-.6f)));
        c.DrawPath(RoundRect(11, 4, 22, 9, 4.5f), Fill(Snow.Alpha(.45f)));
    }).Sliced(20, 20, 20);

    private static Picture Stripes() => Piece(900, 30, c =>
    {
        // Each line starts below the picture and ends above it, so that its caps are cut off.
        for (var x = 0; x < 900; x += 30)
            c.DrawLine(x - 4, 36, x + 22, -6, Line(Snow.Alpha(.18f), 11));
    });

    private static Picture Badge(SKColor colour) => Piece(44, 40, c =>
    {
        var pill = RoundRect(5, 4, 34, 30, 15);
        c.DrawPath(pill.Moved(0, 1.5f), Line(Navy.Alpha(.35f), 7).Blur(.8f));
        c.DrawPath(pill, Line(Snow, 6));
        c.DrawPath(pill, Linear(0, 4, 0, 34, colour.Tone(.5f), colour.Tone(-.5f)));
    }).Sliced(20, 20, 20);
}
