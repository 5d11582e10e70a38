/*
 * Lists the jobs that draw the buttons, the switch tracks and the knob. Each hue yields a plain, a
 * round and a square button, while Glyph adds a symbol to a button of fixed size. Drawing waits
 * until a job runs. Job names must be unique, so a hue can't share its name with a glyph.
 */
using static Hollowmere.Baker.Interface.UiInk;

namespace Hollowmere.Baker.Interface;

/// <summary>Buttons of every shape and colour, and the parts of switches.</summary>
internal sealed class Buttons() : PictureFamily(Atlas)
{
    private const float Round = 31;
    private const float Rounded = 20;

    public override IEnumerable<Job> Jobs(ContentFolder content) =>
    [
        .. Hues.SelectMany(hue => new[]
        {
            Sprite($"Ui/Buttons/{hue.Name}", () => Piece(100, 70, c => c.Candy(4, 3, 92, 60, hue.Colour)).Sliced(26, 22, 30)
                .Compact(vertically: false)),
            Sprite($"Ui/Buttons/Round{hue.Name}", () => Piece(72, 74, c => c.Candy(5, 3, 62, 64, hue.Colour, Round))),
            Sprite($"Ui/Buttons/Square{hue.Name}", () => Piece(120, 120, c => c.Candy(5, 3, 110, 110, hue.Colour, 31))),
        }),
        Glyph("Close", Red, Round, "M-11 -11L11 11M11 -11L-11 11"),
        Glyph("Plus", Go, Rounded, "M-14 0H14M0 -14V14"),
        Glyph("Minus", Coral, Rounded, "M-14 0H14"),
        Glyph("Accept", Go, Round, "M-13 1L-4 11L13 -10"),
        Glyph("Left", Blue, Round, "M5 -13L-8 0L5 13"),
        Glyph("Right", Blue, Round, "M-5 -13L8 0L-5 13"),
        Glyph("Up", Blue, Round, "M-13 5L0 -8L13 5"),
        Glyph("Down", Blue, Round, "M-13 -5L0 8L13 -5"),
        Glyph("Info", Blue, Round, "M0 -14V-13.9M0 0V15"),
        Glyph("Help", Blue, Round, "M-8 -9C-7 -19 9 -18 9 -9C9 -3 0 -3 0 3M0 16V16.1"),
        Sprite("Ui/Switch/On", () => SwitchTrack(Go)),
        Sprite("Ui/Switch/Off", () => SwitchTrack(Stone)),
        Sprite("Ui/Knob", () => Piece(56, 58, c => c.Candy(5, 3, 46, 48, Gold, 23))),
    ];

    private static Picture SwitchTrack(SKColor colour) => Piece(96, 48, c =>
    {
        var track = RoundRect(3, 3, 90, 40, 20);
        // A white copy four pixels lower goes first and shows as a lip beneath the track.
        c.DrawPath(track.Moved(0, 4), Fill(Snow));
        c.DrawPath(track, Line(colour.Tone(-1.8f), 4));
        // Covers the inner half of the line. Dark above and light below makes the track look
        // sunken.
        c.DrawPath(track, Linear(0, 3, 0, 43, colour.Tone(-.7f), colour, colour.Tone(.4f)));
    });

    private Job Glyph(string name, SKColor colour, float radius, string strokes) => Sprite($"Ui/Buttons/{name}", () => Piece(72, 74, c =>
    {
        // Symbols are drawn around 0, 0, and 36 is the button's middle, 5 + 62 / 2.
        var glyph = SvgPath(strokes).Moved(36, 32);
        c.Candy(5, 3, 62, 64, colour, radius);
        // The wider stroke leaves a dark rim of 2.5 pixels, shifted down by one. Round caps turn
        // the tiny strokes in Info and Help into dots.
        c.DrawPath(glyph.Moved(0, 1), Line(colour.Tone(-2.2f), 13));
        c.DrawPath(glyph, Line(Snow, 8));
    }));
}
