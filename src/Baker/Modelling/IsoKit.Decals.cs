/*
 * Draws what sits on walls, such as cladding, windows, doors and signs, and also awnings and solar
 * panels placed in model space. Inside a Front or Side callback a decal's x is the model's own x
 * or y and its y is the model's z, so positions are not counted from the wall's corner. Relief is
 * the base: it moves the canvas out to the raised surface and runs a callback there, in which
 * windows, doors and signs draw their details. As y points up, the Top of a rectangle's bounds is
 * its foot and Bottom its upper edge.
 */
namespace Hollowmere.Baker.Modelling;

// What is drawn inside Front or Side: x runs along the wall to the decal's middle, y up to its foot.
internal sealed partial class IsoKit
{
    /// <summary>Raises a flat shape off the wall; <paramref name="face"/> draws on top of it.</summary>
    public void Relief(SKPath shape, SKColor colour, float depth, Action? face = null)
    {
        // On either wall, a step towards the viewer looks like this step within the wall.
        const float fallPerStep = .816f;
        // With y up, the offset of -2 puts the blurred shadow below the shape.
        Canvas.DrawPath(shape.Moved(0, -2), Fill(Shadow.Alpha(.35f)).Blur(1.5f));
        Canvas.DrawPath(shape, Line(Shade(colour, -1.2f), .8f));
        // Copies half a unit apart build up the edge from the wall outwards: a depth of 1.5 gives
        // steps 0, .5 and 1, and the face then lands on top at 1.5.
        for (var step = 0f; step < depth; step += .5f)
            Canvas.DrawPath(shape.Moved(-step, -step * fallPerStep), Fill(Shade(colour, -.5f)));

        // One unit out of the front wall is (-1.28, .64) pixels. Going back 1 along the wall gives
        // (-1.28, -.64), and the 1.28 pixels still missing downwards are 1.28 / 1.568 = .816 of
        // height. The side wall gives the same numbers mirrored, so one offset serves both.
        Canvas.Placed(-depth, -depth * fallPerStep, 1, 0, () =>
        {
            Canvas.DrawPath(shape, Fill(Shade(colour, .35f)));
            face?.Invoke();
        });
    }

    /// <summary>Covers a wall with boards, bricks or plaster, over a stone footing.</summary>
    public void Clad(SKPath wall, SKColor colour, Cladding cladding, bool cornerBoards = true) => Canvas.Clipped(wall, () =>
    {
        var area = wall.Bounds;
        var foot = area.Top;
        Canvas.DrawRect(area, Linear(0, foot, 0, foot + 45, Shade(colour, -.25f), Shade(colour, .12f)));
        // Plaster takes neither branch and keeps the plain gradient.
        if (cladding == Cladding.Boards)
            Boards(area, colour);
        else if (cladding == Cladding.Bricks)
            Bricks(area, colour);

        // Cracks go over the boards or bricks, but before the corner boards and the footing, which
        // therefore stay whole.
        if (IsRuined)
            Crack(area);

        if (cornerBoards)
        {
            Canvas.DrawRect(area.Left, foot, 4.5f, area.Height, Fill(Shade(White, .15f)));
            Canvas.DrawRect(area.Right - 4.5f, foot, 4.5f, area.Height, Fill(Shade(White, .15f)));
        }

        Canvas.DrawRect(area.Left, foot, area.Width, 7, Linear(0, foot, 0, foot + 7, Shade(Stone, -.5f), Shade(Stone, .5f)));
    });

    /// <summary>Glass, with its glints.</summary>
    public void Pane(SKPath shape) => Canvas.Clipped(shape, () =>
    {
        var area = shape.Bounds;
        // Window, Porthole and Door get their glass here, so this one test boards them all up. The
        // clip is already set and trims the planks to the shape.
        if (IsRuined)
        {
            BoardUp(area);
            return;
        }

        var lean = area.Height * .7f;
        Canvas.DrawRect(area, Linear(0, area.Bottom, 0, area.Top, Shade(Blue, .15f), Shade(Glass, .9f)));
        // Glints start a little left of the pane because they lean right on their way up. A pane
        // of 18 by 24 gets one pair, from 4.8 left of its edge; the next would start at 25.2, past
        // the right edge.
        for (var x = area.Left - area.Height * .2f; x < area.Right; x += 30)
        {
            Canvas.DrawLine(x, area.Top, x + lean, area.Bottom, Line(Snow.Alpha(.38f), 4.5f));
            Canvas.DrawLine(x + 6, area.Top, x + 6 + lean, area.Bottom, Line(Snow.Alpha(.3f), 1.5f));
        }

        // Moved right and down and cut by the clip, the outline shows just along the left and
        // upper edges, as the shade of the frame.
        Canvas.DrawPath(shape.Moved(1, -1.2f), Line(Navy.Alpha(.4f), 2));
    });

    /// <summary>
    /// Builds a window from back to front: shutters, raised frame with glass and bars, then the
    /// sill or flower box, which overlaps the frame's foot.
    /// </summary>
    public void Window(
        float x, float y, float width = 18, float height = 24, bool arch = false, SKColor? shutters = null, bool flowers = false)
    {
        var left = x - width / 2;
        SKPath Outline(float grow) => arch
            ? Arch(left - grow, y - grow, width + 2 * grow, height + 2 * grow)
            : RoundRect(left - grow, y - grow, width + 2 * grow, height + 2 * grow, 2 + grow);

        // Shutters end 2 from the glass while the frame reaches out 2.6, so they must be drawn
        // first for the frame to cover the joint.
        if (shutters is { } shutter)
        {
            Relief(RoundRect(left - 9, y - 1, 7, height + 2, 1.5f), shutter, 1);
            Relief(RoundRect(left + width + 2, y - 1, 7, height + 2, 1.5f), shutter, 1);
        }

        Relief(Outline(2.6f), White, 1.5f, () =>
        {
            Pane(Outline(0));
            var bar = Line(Shade(White, .3f), 1.5f);
            // There is at least one upright bar: a width of 18 gives 1, raised to 2 bays, and a
            // width of 48 gives 3 bays with two bars.
            var bays = Math.Max(2, (int)(width / 16));
            for (var i = 1; i < bays; i++)
                Canvas.DrawLine(left + width * i / bays, y, left + width * i / bays, y + height, bar);
            if (width < 26)
                Canvas.DrawLine(left, y + height * .55f, left + width, y + height * .55f, bar);
        });

        // A ruined window loses its flowers and gets the plain sill instead.
        if (flowers && !IsRuined)
            WindowBox(left, y, width);
        else
            Relief(RoundRect(left - 3, y - 3.5f, width + 7, 2.5f, 1), White, 3.5f);
    }

    public void Porthole(float x, float y, float radius) =>
        Relief(Disc(x, y, radius + 2.8f), White, 1.5f, () => Pane(Disc(x, y, radius)));

    /// <summary>
    /// The round pane hangs from the top by a share of the width: at 20 by 38 its middle is 27
    /// above the foot and its radius 5.2.
    /// </summary>
    public void Door(float x, float y, SKColor colour, float width = 20, float height = 38) =>
        DoorFrame(x, y, width, height, leaf =>
        {
            Canvas.DrawPath(leaf, Linear(0, y, 0, y + height, Shade(colour, .3f), Shade(colour, -.4f)));
            Pane(Disc(x, y + height - width * .55f, width * .26f));
            Canvas.DrawRoundRect(x - width * .3f, y + 4, width * .6f, height * .3f, 1, 1, Line(Shade(colour, -.9f), 1));
            Canvas.DrawCircle(x + width * .34f, y + height * .46f, 1.6f, Fill(Gold));
        });

    /// <summary>An open doorway, with straw on its floor unless told otherwise.</summary>
    public void Opening(float x, float y, float width, float height, bool straw = true) => DoorFrame(x, y, width, height, gap =>
    {
        // The straw's curve has its control point at half the height, and such a curve rises half
        // as far, so an opening 40 high gets a heap 10 high.
        Canvas.DrawPath(gap, Linear(0, y, 0, y + height, 0xFF9A5B34, 0xFF45294A));
        if (straw)
            Canvas.DrawPath(SvgPath($"M{x - width / 2} {y}q{width / 2} {height * .5f} {width} 0z"), Fill(Gold.Tone(-.3f)));
    });

    public void BarnDoor(float x, float width, float height, SKColor colour) =>
        Relief(RoundRect(x - width / 2, 1, width, height, 2), White, 2, () =>
        {
            // Leaves 4 of frame at either side and 4 between the leaves: a width of 60 gives two
            // leaves of 24, from -26 to -2 and from 2 to 26 about x.
            var leaf = width / 2 - 6;
            foreach (var left in new[] { x - width / 2 + 4, x + 2 })
            {
                var braces = SvgPath($"M{left} 5l{leaf} {height - 8}M{left} {height - 3}l{leaf} {8 - height}");
                Canvas.DrawRect(left, 5, leaf, height - 8, Fill(Shade(colour, -.45f)));
                Canvas.DrawPath(braces, Line(Shade(White, .35f), 3.2f));
            }
        });

    /// <summary>A round sign that carries an icon, named by its path under <c>content/icons</c> without the extension.</summary>
    public void Sign(float x, float y, float radius, string icon, SKColor rim)
    {
        // Fails before anything is drawn if there is no icon reader or it returns null.
        var source = _readIcon?.Invoke(icon) ?? throw new InvalidOperationException("This kit was given no icons.");
        var image = SvgIcon.Render(source).Image;
        Plaque(x, y, radius, rim, () => Canvas.DrawImage(image, new SKRect(-9, -9, 9, 9), Smooth));
    }

    /// <summary>A round white sign. Its emblem is drawn about the origin, in a radius of 8, with y down.</summary>
    public void Plaque(float x, float y, float radius, SKColor rim, Action emblem) => Relief(Disc(x, y, radius), rim, 3, () =>
    {
        Canvas.DrawCircle(x, y, radius * .82f, Fill(White));
        Canvas.Translate(x, y);
        // On a side wall x runs to the left on the screen, so ScaleX is negative; taking its sign
        // turns the emblem back to read left to right. The negative y scale gives y down. An
        // emblem radius of 8 becomes .8 of the plaque's, just inside the white disc.
        Canvas.Scale(Math.Sign(Canvas.TotalMatrix.ScaleX) * radius / 10, -radius / 10);
        emblem();
    });

    public void Clock(float x, float y, float radius) => Relief(Disc(x, y, radius), Gold, 2, () =>
    {
        Canvas.DrawCircle(x, y, radius * .78f, Fill(Shade(White, .6f)));
        Canvas.DrawPath(SvgPath($"M{x} {y + radius * .58f}V{y}l{radius * .4f} {-radius * .2f}"), Line(Slate, 1.9f));
    });

    /// <summary>A striped awning on a front wall. Unlike a decal, it is placed in model coordinates.</summary>
    public void Awning(float x, float y, float z, float width, SKColor colour, float reach = 20)
    {
        Cast([V(x, y, z), V(x + width, y, z), V(x, y + reach, z - 16), V(x + width, y + reach, z - 16)], 1.3f);
        // Setting the lowest bit makes the count odd, so both ends carry the main colour: a width
        // of 40 gives 4, then 5 stripes of 8.
        var stripes = (int)(width / 10) | 1;
        var step = width / stripes;
        for (var i = 0; i < stripes; i++)
        {
            var stripe = i % 2 == 0 ? colour : White;
            var left = x + i * step;
            var cloth = Linear(0, 0, 0, 20, stripe.Tone(-.5f), stripe, stripe.Tone(.5f));
            var scallop = SvgPath($"M{left} {z - 10.8f}h{step}v-3a{step / 2} {step / 2.4f} 0 0 0 {-step} 0z");
            // Dividing by 20 makes 20 units of cloth span any reach, so the gradient fits as it
            // is. The extra .3 of width closes the seam to the next stripe.
            Plane(V(left, y, z), Vector3.UnitX, V(0, reach, -11) / 20, () => Canvas.DrawRect(0, 0, step + .3f, 20, cloth));
            Front(y + reach, () => Canvas.DrawPath(scallop, Fill(Shade(stripe, -.25f))));
        }
    }

    /// <summary>Solar cells whose lower edge starts at a model point and that climb towards the back.</summary>
    public void SolarPanel(float x, float y, float z, float width, float height, float degrees)
    {
        var (sin, cos) = SinCos(float.DegreesToRadians(degrees));
        // A unit vector up the panel: 0 degrees lies flat towards the back, 90 stands upright.
        Vector3 corner = V(x, y, z), across = V(width, 0, 0), up = V(0, -cos, sin);
        Cast([corner, corner + across, corner + up * height, corner + across + up * height], .7f);
        Plane(corner, Vector3.UnitX, up, () =>
        {
            Canvas.DrawRoundRect(-.5f, -2.5f, width + 2, height + 3, 2, 2, Fill(White.Tone(-1.2f)));
            Canvas.DrawRoundRect(-1, -1, width + 2, height + 2, 2, 2, Fill(White));
            Canvas.DrawRect(
                1, 1, width - 2, height - 2, Linear(0, height, width, 0, Blue.Tone(.3f), Solar, Blue, Solar.Tone(-.5f)));
            var wire = Line(Glass.Alpha(.7f), .8f);
            // Rounds to whole cells: a width of 60 gives 5 cells of 12. The loop stops 1 short of
            // the width, so no wire lands on the frame.
            var cell = width / Round(width / 11);
            for (var at = cell; at < width - 1; at += cell)
                Canvas.DrawLine(at, 1, at, height - 1, wire);
            Canvas.DrawLine(1, height / 2, width - 1, height / 2, wire);
        });
    }

    /// <summary>
    /// The frame is 3 wider on both sides and at the top but shares the foot, so there is no
    /// threshold.
    /// </summary>
    private void DoorFrame(float x, float y, float width, float height, Action<SKPath> fill) =>
        Relief(Arch(x - width / 2 - 3, y, width + 6, height + 3), White, 1.5f, () => fill(Arch(x - width / 2, y, width, height)));

    private void WindowBox(float left, float y, float width) =>
        Relief(RoundRect(left - 3, y - 6, width + 7, 6, 1), Wood, 3.5f, () =>
        {
            for (var x = left; x <= left + width + 2; x += 4.5f)
            {
                Canvas.DrawCircle(x, y + 1, 3.4f, Fill(Leaf.Tone(Random.Between(-.6f, .4f))));
                Canvas.DrawCircle(x - 1, y + Random.Between(1.5f, 4), 1.9f, Fill(Random.Next(2) == 0 ? Pink : Gold));
            }
        });

    private void Boards(SKRect area, SKColor colour)
    {
        const float plank = 9;
        for (var y = area.Top; y < area.Bottom; y += plank)
        {
            // A white film of random strength, up to .09, tells the planks apart.
            Canvas.DrawRect(area.Left, y, area.Width, plank, Fill(Snow.Alpha(Random.Between(0, .09f))));
            Canvas.DrawLine(area.Left, y, area.Right, y, Line(Shade(colour, -1).Alpha(.42f), .9f));
        }
    }

    private void Bricks(SKRect area, SKColor colour)
    {
        // Callers must clip: rows start at the foot in steps of 7, and bricks may stick out at
        // either side and at the top.
        for (var row = 0; row * 7 < area.Height; row++)
        {
            // Odd rows start half a brick, 7, further left. A brick of 13 by 6 in a cell of 14 by
            // 7 leaves a joint of 1.
            for (var x = area.Left - row % 2 * 7; x < area.Right; x += 14)
            {
                // About one brick in three is left out, and the surface beneath shows there.
                if (Random.Next(3) > 0)
                    Canvas.DrawRoundRect(
                        x, area.Top + row * 7, 13, 6, 1.5f, 1.5f, Fill(Shade(colour, Random.Between(-.45f, .55f)).Alpha(.7f)));
            }
        }
    }
}
