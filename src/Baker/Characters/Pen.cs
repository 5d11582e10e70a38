namespace Hollowmere.Baker.Characters;

/// <summary>Draws flat shapes as soft, rounded solids that are lit from the upper left.</summary>
internal sealed class Pen(SKCanvas canvas)
{
    private static readonly SKColor CastShadow = 0x4535286E;

    public SKCanvas Canvas => canvas;

    public static SKPath Capsule(float x0, float y0, float x1, float y1, float radius) => Thick($"M{x0} {y0}L{x1} {y1}", 2 * radius);

    /// <summary>The outline of a line of some width.</summary>
    public static SKPath Thick(string line, float width) => Line(Snow, width).GetFillPath(SvgPath(line)).Simplify();

    public static SKPath Union(params IEnumerable<SKPath> shapes) => shapes.Aggregate((all, next) => all.Op(next, SKPathOp.Union));

    /// <summary>A shape together with its mirror image about the figure's middle.</summary>
    public static SKPath Pair(string data, float middle = 0)
    {
        var mirrored = SvgPath(data);
        mirrored.Transform(SKMatrix.CreateScale(-1, 1, middle, 0));
        return Union(SvgPath(data), mirrored);
    }

    public void Solid(string data, SKColor colour, Action? pattern = null) => Solid(SvgPath(data), colour, pattern);

    /// <param name="pattern">Drawn inside the shape, under its shading.</param>
    public void Solid(SKPath shape, SKColor colour, Action? pattern = null)
    {
        var area = shape.Bounds;
        var depth = Math.Clamp(Min(area.Width, area.Height) * .09f, 2, 15);
        canvas.DrawPath(shape.Moved(depth * .25f, depth * .7f), Fill(CastShadow).Blur(depth * .35f).Atop());
        canvas.DrawPath(shape, Linear(area.Left, area.Top, area.MidX, area.Bottom, colour.Tone(.45f), colour, colour.Tone(-.2f)));
        canvas.Clipped(shape, () =>
        {
            pattern?.Invoke();
            Rim(shape, -depth, colour.Tone(-.9f).Alpha(.55f));
            Rim(shape, depth * .6f, Snow.Alpha(.35f));
        });
        canvas.DrawPath(shape, Line(colour.Tone(-1.6f), 3));
    }

    public void Stroke(string data, SKColor colour, float width = 3.5f) => canvas.DrawPath(SvgPath(data), Line(colour, width));

    public void Flat(SKPath shape, SKColor colour, float blur = 0) =>
        canvas.DrawPath(shape, blur > 0 ? Fill(colour).Blur(blur) : Fill(colour));

    public void Shine(string data, float width = 8) => Stroke(data, Snow.Alpha(.55f), width);

    /// <summary>Colours the crescent that the shape leaves bare when it is shifted.</summary>
    private void Rim(SKPath shape, float shift, SKColor colour)
    {
        var outside = shape.Moved(shift, shift);
        outside.FillType = shape.FillType == SKPathFillType.EvenOdd ? SKPathFillType.InverseEvenOdd : SKPathFillType.InverseWinding;
        canvas.DrawPath(outside, Fill(colour).Blur(Abs(shift) * .3f));
    }
}
