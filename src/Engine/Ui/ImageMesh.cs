/*
 * Builds the vertices of an image and hands out the same ones until a different ImageLook arrives.
 * For a new look, AddSlices lays out a grid of three by three, AddSlice trims each cell and
 * applies the fill, and AddShaded splits what remains into colour bands that AddPiece turns into
 * quads. Positions stay in shares of the image's rectangle, with y upwards, until AddCorner
 * converts them. The tint is no part of the look, so a fade or a change of colour reuses the mesh.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Kelvane.Engine;

/// <summary>Everything that the quads of an image depend on.</summary>
internal readonly record struct ImageLook(
    Sprite Sprite, RectF Rect, float BorderScale, float Fill, FillDirection Direction, Gradient? Gradient, float Shine, Blend Blend);

/// <summary>
/// The quads of an image, kept until its look changes. Fills, gradients and the shine are all made the same way: each slice is
/// cut along straight lines into convex pieces, whose corners are then coloured. The cuts work in shares of the rectangle.
/// </summary>
internal sealed class ImageMesh
{
    /// <summary>
    /// A straight cut adds at most one corner to a convex polygon. The longest chain cuts a slice
    /// twice for a sector and twice for a band, which makes 4 + 4 = 8.
    /// </summary>
    private const int MostCorners = 12;
    private const float ShineHalfWidth = 0.16f;
    private const float ShineStrength = 0.55f;

    private static readonly Vector2 Centre = new(0.5f);
    /// <summary>
    /// Across the picture, the product with this axis runs from -0.25 at the top left to 0.75 at
    /// the bottom right, a span of exactly 1.
    /// </summary>
    private static readonly Vector2 ShineAxis = new(0.75f, -0.25f);

    private readonly List<Vertex> _vertices = [];
    private ImageLook _look;

    public ReadOnlySpan<Vertex> For(in ImageLook look)
    {
        // The gradient's stops compare as an array reference, so colours changed inside the same
        // array go unnoticed; a new Gradient is needed.
        if (look != _look)
        {
            _look = look;
            _vertices.Clear();
            if (look.Fill > 0)
                AddSlices();
        }

        // The span looks straight into the list, so it holds only until the next rebuild.
        return CollectionsMarshal.AsSpan(_vertices);
    }

    private void AddSlices()
    {
        var sprite = _look.Sprite;
        var near = new Vector2(sprite.Border.Left, sprite.Border.Bottom);
        var far = new Vector2(sprite.Border.Right, sprite.Border.Top);

        // Corners that don't fit shrink evenly, so that a short pill stays round.
        var room = _look.Rect.Size / (near + far);
        // With borders of 20 on both sides and a width of 30, room.X is 0.75 and the corners
        // shrink to 15 each. Without borders the division gives infinity and sets no bound; the
        // outer cells are then empty and only the middle one is drawn.
        var scale = MathF.Min(_look.BorderScale * Sprite.DefaultPixelsPerUnit / sprite.PixelsPerUnit, MathF.Min(room.X, room.Y));
        var toShares = new Vector2(scale) / _look.Rect.Size;

        ReadOnlySpan<Vector2> places = [Vector2.Zero, near * toShares, Vector2.One - far * toShares, Vector2.One];
        ReadOnlySpan<Vector2> sources = [Vector2.Zero, near / sprite.Size, Vector2.One - far / sprite.Size, Vector2.One];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
                AddSlice(Cell(places, column, row), Cell(sources, column, row));
        }
    }

    private static RectF Cell(ReadOnlySpan<Vector2> lines, int column, int row) =>
        RectF.FromMinMax(new Vector2(lines[column].X, lines[row].Y), new Vector2(lines[column + 1].X, lines[row + 1].Y));

    private void AddSlice(RectF place, RectF source)
    {
        var packed = _look.Sprite.QuadWithin(RectF.Unit);
        var kept = source.Intersect(packed);
        if (place.IsEmpty || kept.IsEmpty)
            return;

        // Only what trimming has left of the slice is drawn.
        var stretch = place.Size / source.Size;
        // If a source from 0 to 0.5 fills a place from 0 to 0.2 and trimming has removed the first
        // 0.1, the stretch is 0.4 and the place becomes 0.04 to 0.2.
        place = new RectF(place.Min + (kept.Min - source.Min) * stretch, kept.Size * stretch);
        var slice = new Slice(place, new RectF((kept.Min - packed.Min) / packed.Size, kept.Size / packed.Size));
        ReadOnlySpan<Vector2> corners = [place.Min, new(place.X, place.YMax), place.Max, new(place.XMax, place.Y)];
        var fill = _look.Fill;
        if (fill >= 1)
            AddShaded(slice, corners);
        else if (_look.Direction is FillDirection.Clockwise or FillDirection.Anticlockwise)
            AddSector(slice, corners);
        else
        {
            // Cut keeps what lies at least so far along the normal, so an upper bound is written
            // with both signs turned. At a fill of 0.3, Right keeps -x >= -0.3 and Left keeps x >=
            // 0.7.
            var (normal, least) = _look.Direction switch
            {
                FillDirection.Right => (-Vector2.UnitX, -fill),
                FillDirection.Left => (Vector2.UnitX, 1 - fill),
                FillDirection.Up => (-Vector2.UnitY, -fill),
                _ => (Vector2.UnitY, 1 - fill),
            };
            AddShaded(slice, Cut(corners, normal, least, stackalloc Vector2[MostCorners]));
        }
    }

    /// <summary>A sector of more than half a turn is not convex, so each half is cut on its own.</summary>
    private void AddSector(in Slice slice, ReadOnlySpan<Vector2> corners)
    {
        Span<Vector2> first = stackalloc Vector2[MostCorners];
        Span<Vector2> second = stackalloc Vector2[MostCorners];
        var turn = _look.Direction == FillDirection.Clockwise ? -1 : 1;
        for (var from = 0f; from < _look.Fill; from += 0.5f)
        {
            // Each pass keeps what lies past its starting ray and before its end ray. Clockwise at
            // 0.75, the first pass has both normals pointing right and keeps the right half; the
            // second has them pointing left and down, which leaves the bottom left quarter.
            var after = Maths.Direction(90 + turn * (from * 360 + 90));
            var before = Maths.Direction(90 + turn * (MathF.Min(_look.Fill, from + 0.5f) * 360 - 90));
            var half = Cut(corners, after, Vector2.Dot(after, Centre), first);
            AddShaded(slice, Cut(half, before, Vector2.Dot(before, Centre), second));
        }
    }

    private void AddShaded(in Slice slice, ReadOnlySpan<Vector2> piece)
    {
        if (_look.Gradient is { Stops.Length: > 1 } gradient)
        {
            var axis = Vector2.Zero.With(gradient.Axis, 1);
            var step = 1f / (gradient.Stops.Length - 1);
            // Vertex colours blend evenly across a quad, so the piece must be cut at each stop.
            // Three stops give bands from 0 to 0.5 and 0.5 to 1.
            for (var i = 1; i < gradient.Stops.Length; i++)
                AddBand(slice, piece, new Band(axis, (i - 1) * step, i * step, gradient.Stops[i - 1], gradient.Stops[i], _look.Blend));
        }
        else
        {
            AddPiece(slice, piece, new Band(Vector2.UnitX, 0, 1, Color.White, Color.White, _look.Blend));
        }

        if (MathF.Abs(_look.Shine) >= 1)
            return;

        // At -1 the streak would end at -0.25 and at 1 it would begin at 0.75, just off the
        // picture on either side, so the early return above loses nothing.
        var middle = Vector2.Dot(ShineAxis, Centre) + _look.Shine * (0.5f + ShineHalfWidth);
        var (dark, bright) = (Color.White.WithAlpha(0), Color.White.WithAlpha(ShineStrength));
        AddBand(slice, piece, new Band(ShineAxis, middle - ShineHalfWidth, middle, dark, bright, Blend.Additive));
        AddBand(slice, piece, new Band(ShineAxis, middle, middle + ShineHalfWidth, bright, dark, Blend.Additive));
    }

    private void AddBand(in Slice slice, ReadOnlySpan<Vector2> piece, in Band band)
    {
        var beyondStart = Cut(piece, band.Axis, band.From, stackalloc Vector2[MostCorners]);
        AddPiece(slice, Cut(beyondStart, -band.Axis, -band.To, stackalloc Vector2[MostCorners]), band);
    }

    private void AddPiece(in Slice slice, ReadOnlySpan<Vector2> piece, in Band band)
    {
        // A fan of quads around the first corner. Five corners give 0, 1, 2, 3 and then 0, 3, 4,
        // 4, where the repeated corner makes a triangle; fewer than three give nothing.
        for (var i = 1; i + 1 < piece.Length; i += 2)
        {
            AddCorner(slice, piece[0], band);
            AddCorner(slice, piece[i], band);
            AddCorner(slice, piece[i + 1], band);
            AddCorner(slice, piece[Math.Min(i + 2, piece.Length - 1)], band);
        }
    }

    private void AddCorner(in Slice slice, Vector2 share, in Band band)
    {
        var source = slice.Source.Min + (share - slice.Place.Min) / slice.Place.Size * slice.Source.Size;
        // Shares count upwards but the texture's rows count downwards, hence the turned y.
        var uv = _look.Sprite.Uv.Min + new Vector2(source.X, 1 - source.Y) * _look.Sprite.Uv.Size;
        var color = Color.Lerp(band.Start, band.End, Maths.InverseLerp(band.From, band.To, Vector2.Dot(band.Axis, share)));
        _vertices.Add(new Vertex(_look.Rect.Min + share * _look.Rect.Size, color.Pack(band.Blend), uv));
    }

    /// <summary>The part of a convex polygon that lies at least so far along a normal.</summary>
    private static ReadOnlySpan<Vector2> Cut(scoped ReadOnlySpan<Vector2> polygon, Vector2 normal, float least, Span<Vector2> result)
    {
        var count = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            var (from, to) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            var (fromDepth, toDepth) = (Vector2.Dot(normal, from) - least, Vector2.Dot(normal, to) - least);
            if (fromDepth >= 0)
                result[count++] = from;
            // A corner exactly on the line has depth 0 and was kept above; the product is then 0,
            // so it isn't added twice.
            if (fromDepth * toDepth < 0)
                result[count++] = Vector2.Lerp(from, to, fromDepth / (fromDepth - toDepth));
        }

        return result[..count];
    }

    private readonly record struct Slice(RectF Place, RectF Source);

    /// <summary>A strip across an axis, whose colour runs from one edge to the other.</summary>
    private readonly record struct Band(Vector2 Axis, float From, float To, Color Start, Color End, Blend Blend);
}
