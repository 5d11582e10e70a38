/*
 * Stores tiles sparsely and draws just the cells that can touch the view. Each depth has a sheet,
 * and each sheet a dictionary of square chunks that are made when a tile is first set in them.
 * SetTile also widens the used cells and the overhang, from which both the bounds and the range of
 * cells to draw are worked out. Clearing single tiles leaves these as they are, so they may be
 * larger than needed but never too small.
 */
using System.Numerics;

namespace Kelvane.Engine;

/// <summary>
/// A rectangular grid of pictures, any number deep. The picture of cell (x, y) has its pivot at (x, y) times
/// <see cref="CellSize"/> from the node. Lower depths are drawn first, and within one depth the upper rows.
/// </summary>
public sealed class TileLayer : Renderer
{
    private const int ChunkShift = 4;
    private const int ChunkSide = 1 << ChunkShift;

    /// <summary>
    /// Kept in ascending depth by AddSheet, since Draw goes through it from front to back of the
    /// list.
    /// </summary>
    private readonly List<Sheet> _sheets = [];
    private RectF? _usedCells;

    // The farthest that any picture reaches from its pivot.
    private float _overhang;

    /// <summary>Set it before the first tile.</summary>
    public Vector2 CellSize { get; set; } = IsoBox.CellSize;

    public Color Color { get; set; } = Color.White;

    protected override RectF LocalBounds => _usedCells?.Transform(Matrix3x2.CreateScale(CellSize)).Expand(_overhang) ?? default;

    public Sprite? GetTile(int x, int y, int depth) => SheetAt(depth)?.ChunkAt(x, y)?[IndexInChunk(x, y)].Sprite;

    /// <summary>Null clears the place. A negative scale mirrors the picture.</summary>
    public void SetTile(int x, int y, int depth, Sprite? sprite, Vector2? scale = null)
    {
        if (sprite is null)
        {
            SheetAt(depth)?.ChunkAt(x, y)?[IndexInChunk(x, y)] = default;
            return;
        }

        var factor = scale ?? Vector2.One;
        var quad = new RectF(sprite.Quad.Min * factor, sprite.Quad.Size * factor);
        (SheetAt(depth) ?? AddSheet(depth)).RequireChunkAt(x, y)[IndexInChunk(x, y)] = new Tile(sprite, quad);

        // Absolute values, because a negative scale gives negative lengths. A quad from (-0.5,
        // -0.2) to (0.5, 1.5) reaches 1.5.
        var reach = Vector2.Max(Vector2.Abs(quad.Min), Vector2.Abs(quad.Max));
        var cell = new RectF(x, y, 0, 0);
        _overhang = MathF.Max(_overhang, MathF.Max(reach.X, reach.Y));
        _usedCells = _usedCells?.Union(cell) ?? cell;
        Invalidate();
    }

    /// <summary>Clears every depth of one cell.</summary>
    public void ClearCell(int x, int y)
    {
        foreach (var sheet in _sheets)
            sheet.ChunkAt(x, y)?[IndexInChunk(x, y)] = default;
    }

    public void Clear()
    {
        _sheets.Clear();
        _usedCells = null;
        Invalidate();
    }

    protected internal override void Draw(DrawList list)
    {
        // A world matrix that can't be inverted, such as one with a scale of zero, shows nothing
        // anyway.
        if (_usedCells is not { } used || !Matrix3x2.Invert(Node.WorldMatrix * list.View, out var toLocal))
            return;

        // Widened because a picture whose pivot lies outside the view may still reach into it.
        var seen = list.Clip.Transform(toLocal).Expand(_overhang);
        // Rounds inwards to whole cells: a view from 1.3 to 4.7 cells draws 2 to 4, both included.
        var min = Vector2.Max(Vector2.Round(seen.Min / CellSize, MidpointRounding.ToPositiveInfinity), used.Min);
        var max = Vector2.Min(Vector2.Round(seen.Max / CellSize, MidpointRounding.ToNegativeInfinity), used.Max);
        foreach (var sheet in _sheets)
        {
            for (var y = (int)max.Y; y >= min.Y; y--)
                DrawRow(list, sheet, y, (int)min.X, (int)max.X);
        }
    }

    /// <summary>
    /// The mask and the shift in ChunkAt agree below zero too: x = 35 is column 3 of chunk 2, and x
    /// = -1 is column 15 of chunk -1.
    /// </summary>
    private static int IndexInChunk(int x, int y) => (y & ChunkSide - 1) * ChunkSide + (x & ChunkSide - 1);

    private void DrawRow(DrawList list, Sheet sheet, int y, int firstX, int lastX)
    {
        var color = Color.Pack();
        Tile[]? chunk = null;
        for (var x = firstX; x <= lastX; x++)
        {
            // Looks the chunk up only on entering it; a missing one stays null and its cells are
            // passed over.
            if (x == firstX || x % ChunkSide == 0)
                chunk = sheet.ChunkAt(x, y);
            if (chunk?[IndexInChunk(x, y)] is { Sprite: { } sprite } tile)
                list.AddRect(sprite.Texture, Node.WorldMatrix, tile.Quad.Offset(new Vector2(x, y) * CellSize), sprite.Uv, color);
        }
    }

    private Sheet? SheetAt(int depth)
    {
        foreach (var sheet in _sheets)
        {
            if (sheet.Depth == depth)
                return sheet;
        }

        return null;
    }

    private Sheet AddSheet(int depth)
    {
        var sheet = new Sheet(depth, []);
        // The count of lower depths is the place to insert: 3 goes to index 2 among 0, 2 and 5.
        _sheets.Insert(_sheets.Count(other => other.Depth < depth), sheet);
        return sheet;
    }

    private readonly record struct Tile(Sprite? Sprite, RectF Quad);

    /// <summary>The tiles of one depth.</summary>
    private readonly record struct Sheet(int Depth, Dictionary<(int X, int Y), Tile[]> Chunks)
    {
        public Tile[]? ChunkAt(int x, int y) => Chunks.GetValueOrDefault((x >> ChunkShift, y >> ChunkShift));

        public Tile[] RequireChunkAt(int x, int y) =>
            ChunkAt(x, y) ?? (Chunks[(x >> ChunkShift, y >> ChunkShift)] = new Tile[ChunkSide * ChunkSide]);
    }
}
