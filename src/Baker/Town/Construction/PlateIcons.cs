/*
 * Paints six round badges, one for a kind of building. Jobs supplies the name, the colour and a
 * glyph as SVG path data, and Icon gives them all the same disc, rim and relief, so a new kind
 * takes one more line in the list.
 */
namespace Hollowmere.Baker.Town.Construction;

/// <summary>"Construction/Icons/Kind": what kind of building a plate stands for. Each fits the smallest plate.</summary>
internal sealed class PlateIcons() : PictureFamily(Atlases.Construction)
{
    public override IEnumerable<Job> Jobs(ContentFolder content) =>
    [
        Icon("House", Coral, "M0 -22L24 0h-7v20H5V6H-5v14h-12V0h-7z"),
        Icon("Community", Violet, "M0 -23L24 -8H-24zM-19 -4h7v17h-7zM-3.5 -4h7v17h-7zM12 -4h7v17h-7zM-23 16h46v5h-46z"),
        Icon("Factory", Orange, "M-22 20V-4l14 -8v8l14 -8v8h5v-18h10v42z"),
        Icon("Plant", Go, "M-2 22V6Q-24 6 -23 -14Q-4 -14 0 -2Q2 -22 23 -21Q24 0 3 2v20z"),
        Icon("Decor", Pink, "M-4 22V10C-26 12 -26 -8 -15 -10C-14 -28 14 -28 15 -10C26 -8 26 12 4 10v12z"),
        Icon("Special", Gold, "M0 -24l7 15l17 2l-12 12l3 17l-15 -8l-15 8l3 -17l-12 -12l17 -2z"),
    ];

    /// <summary>
    /// A glyph must be drawn about (0, 0) and fit the inner disc of radius 36; the white disc of 41
    /// leaves a rim of 5.
    /// </summary>
    private Job Icon(string kind, SKColor colour, string glyph) =>
        Sprite($"Construction/Icons/{kind}", () => Picture.Draw(96, 96, canvas =>
        {
            // The centre is 2 above the middle to make room for the shadow, which reaches 46 + 4 +
            // 41 = 91 of 96.
            canvas.Translate(48, 46);
            canvas.DrawCircle(0, 4, 41, Fill(Navy.Alpha(.5f)));
            canvas.DrawCircle(0, 0, 41, Fill(White));
            canvas.DrawCircle(0, 0, 36, Linear(0, -36, 0, 36, colour.Tone(.3f), colour.Tone(-.6f)));
            canvas.DrawPath(SvgPath(glyph).Moved(0, 2), Fill(colour.Tone(-1.5f)).Soft(2));
            canvas.DrawPath(SvgPath(glyph), Fill(White).Soft(2));
        }));
}
