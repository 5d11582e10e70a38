/*
 * Draws random damage over surfaces that are otherwise finished: moss and holes on roofs, boards
 * over glass, bare brick on walls, and rust. When IsRuined is set, Clad calls Crack, Pane calls
 * BoardUp, and Slope and Roofing call BreakRoof, each in the local coordinates of the surface
 * being drawn. Ragged supplies the uneven outlines for holes, moss and bare patches.
 */
namespace Hollowmere.Baker.Modelling;

// What years of neglect do to a model.
internal sealed partial class IsoKit
{
    private static readonly SKColor Gloom = 0xFF45355A;
    private static readonly SKColor Moss = 0xFF5FB52A;
    private static readonly SKColor Rust = 0xFFB4622C;

    /// <summary>Set before drawing: colours fade, roofs get holes, windows are boarded up and walls crack.</summary>
    public bool IsRuined { get; set; }

    /// <summary>Takes out a third of the colour and browns the rest, but leaves greens fairly fresh.</summary>
    private static SKPaint Weathering() => new()
    {
        ColorFilter = SKColorFilter.CreateColorMatrix(
        [
            .66f, .22f, .03f, 0, .05f,
            .06f, .80f, .03f, 0, .05f,
            .08f, .12f, .62f, 0, .05f,
            0, 0, 0, 1, 0,
        ]),
    };

    /// <summary>
    /// Expects the canvas in the roof's plane, with the origin at the eave and y up the slope.
    /// </summary>
    private void BreakRoof(float width, float height)
    {
        // One patch of moss for each 500 square units: 100 by 50 gives 10.
        for (var i = 0; i < width * height / 500; i++)
            Canvas.DrawCircle(
                Random.Between(0, width), Random.Between(0, height), Random.Between(2, 7), Fill(Moss.Alpha(.5f)).Blur(1));

        for (var x = Random.Between(20, 45); height > 24 && x < width - 15; x += Random.Between(55, 90))
        {
            // A corner reaches at most 1.1 * .85 of the radius up or down, about .34 of the
            // height, so a centre between .35 and .65 keeps the hole off the eave and the ridge.
            var hole = Ragged(x, height * Random.Between(.35f, .65f), Min(24, height * .36f));
            // Half of this line disappears under the dark fill, leaving a pale rim 1 wide.
            Canvas.DrawPath(hole, Line(Cream.Alpha(.6f), 2));
            Canvas.DrawPath(hole, Fill(Gloom));
            Canvas.Clipped(hole, () =>
            {
                // Four rafters, at -22, -9, 4 and 17 from the middle, cut to the hole by the clip.
                for (var rafter = x - 22; rafter < x + 24; rafter += 13)
                    Canvas.DrawLine(rafter, 0, rafter, height, Line(Wood.Tone(-.5f), 3.4f));
            });
        }
    }

    private void BoardUp(SKRect window)
    {
        Canvas.DrawRect(window, Linear(0, window.Bottom, 0, window.Top, Gloom, Road));
        // Boards lie 12 apart from the foot: a window 24 high gets two, at 6 and 18, with the dark
        // ground showing between them.
        for (var y = window.Top + 6; y < window.Bottom - 2; y += 12)
        {
            var tilt = Random.Between(-5, 5);
            Canvas.DrawLine(window.Left, y - tilt - 1, window.Right, y + tilt - 1, Line(Gloom, 6));
            Canvas.DrawLine(window.Left, y - tilt, window.Right, y + tilt, Line(Shade(Wood, Random.Between(0, .7f)), 5.4f));
        }
    }

    private void Crack(SKRect wall)
    {
        for (var x = wall.Left + Random.Between(8, 24); x < wall.Right; x += Random.Between(30, 55))
        {
            var patch = Ragged(x, wall.Top + wall.Height * Random.Between(.15f, .7f), 11);
            Canvas.DrawPath(patch, Fill(Shade(Brick, -.7f)));
            // The courses start at the patch's own foot, and the dark fill shows wherever Bricks
            // leaves one out.
            Canvas.Clipped(patch, () => Bricks(patch.Bounds, Brick));
        }
    }

    /// <summary>Streaks of rust from the top, moss from the foot and a crack, on a solid large enough to show them.</summary>
    private void Stain(SKPath outline)
    {
        var area = outline.Bounds;
        if (Min(area.Width, area.Height) < 44)
            return;

        Canvas.Clipped(outline, () =>
        {
            // The first streak starts at most 20 in, so an outline that passes the size test gets
            // at least one.
            for (var x = area.Left + Random.Between(0, 20); x < area.Right; x += Random.Between(24, 60))
            {
                var y = Random.Between(area.Top, area.Bottom);
                Canvas.DrawOval(x, y, Random.Between(3, 8), Random.Between(10, 26), Fill(Rust.Alpha(.4f)).Blur(3));
                Canvas.DrawPath(Ragged(x + 12, Random.Between(area.MidY, area.Bottom), 11), Fill(Moss.Alpha(.55f)).Blur(1.5f));
                // Half of the streaks get a crack beside the rust, since both use the same y. Its
                // side branch leaves from the second bend, at x + 16, y + 1.
                if (Random.Next(2) == 0)
                    Canvas.DrawPath(SvgPath($"M{x + 16} {y - 14}l5 8l-5 7l7 9l-2 8m-5 -17l-7 4"), Line(Gloom.Alpha(.6f), 1.5f));
            }
        });
    }

    /// <summary>
    /// Eleven corners at even angles, each with a random reach of .6 to 1.1 of the radius, and
    /// flattened to .85 in y.
    /// </summary>
    private SKPath Ragged(float x, float y, float radius) => Polygon(Enumerable.Range(0, 11).Select(i =>
    {
        var reach = radius * Random.Between(.6f, 1.1f);
        return new SKPoint(x + reach * Cos(i * Tau / 11), y + reach * Sin(i * Tau / 11) * .85f);
    }));
}
