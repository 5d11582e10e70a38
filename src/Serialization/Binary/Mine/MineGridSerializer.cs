/*
 * Stores the held part of a mine as Width and YTop, the bottom row's index, the tiles row by row,
 * and then a sparse list of cell and background id. The order matters: ReadRows needs Width and
 * YTop already set, and ReadBackgrounds looks up tiles that ReadRows added. TilesOf gives both
 * writers the same walk, left to right within each row.
 */
namespace Garnock.Serialization.Binary.MineGames;

/// <summary>The rows that are held, top to bottom, then the backgrounds of the tiles that have one.</summary>
internal sealed class MineGridSerializer() : RecordSerializer<MineGrid>(layout => layout
    .Int(g => g.Width)
    .Int(g => g.YTop)
    .Custom(WriteRows, ReadRows)
    .Custom(WriteBackgrounds, ReadBackgrounds))
{
    private static readonly Codec<MineTile> Tile = Codec.Record<MineTile>();

    private static IEnumerable<(Point Cell, MineTile Tile)> TilesOf(MineGrid grid) =>
        from y in Enumerable.Range(grid.YTop, grid.YBottom - grid.YTop + 1)
        from x in Enumerable.Range(0, grid.Width)
        select (new Point(x, y), grid[x, y]!);

    private static void WriteRows(Output output, MineGrid grid)
    {
        output.Writer.Write(grid.YBottom);
        foreach (var (_, tile) in TilesOf(grid))
            Tile.Write(output, tile);
    }

    private static void ReadRows(Input input, MineGrid grid)
    {
        // Computed as long so that an extreme bottom index can't wrap around. With YTop 3 and a
        // stored bottom of 7 this gives 5 rows; a bottom of 2 gives none.
        var rows = (long)input.Reader.ReadInt32() - grid.YTop + 1;
        // Checked before any row is built, so a corrupt count can't cause a huge allocation.
        // Counting a width of 0 as 1 keeps the number of empty rows bounded too.
        if (grid.YTop < 0 || grid.Width < 0 || rows < 0 || rows * Math.Max(grid.Width, 1) > input.Reader.BytesLeft())
            throw new InvalidDataException($"The data can't hold a mine of {rows} rows of {grid.Width} tiles from row {grid.YTop}.");

        for (var row = 0; row < rows; row++)
            grid.AddLine([.. Enumerable.Range(0, grid.Width).Select(_ => Tile.Read(input))]);
    }

    private static void WriteBackgrounds(Output output, MineGrid grid)
    {
        // Rows deeper than a byte can address lose their backgrounds, which are only decoration.
        var decorated = TilesOf(grid).Where(each => each.Tile.BackgroundProp is not null && each.Cell.Y <= byte.MaxValue);
        output.Writer.WriteCollection(decorated, each =>
        {
            Codec.Point.Write(output, each.Cell);
            Ids.MineBackground.Write(output, each.Tile.BackgroundProp!);
        });
    }

    private static void ReadBackgrounds(Input input, MineGrid grid)
    {
        for (var left = input.Reader.ReadInt32(); left > 0; left--)
        {
            var cell = Codec.Point.Read(input);
            var id = Codec.Byte.Read(input);
            // The id is already read, so skipping an entry above the held rows leaves the stream
            // at the next one.
            if (cell.Y < grid.YTop && cell.X < grid.Width)
                continue;

            var tile = grid[cell.X, cell.Y] ?? throw new InvalidDataException($"The mine has no tile at {cell}.");
            tile.BackgroundProp = input.Dictionary.MineBackgroundTiles[id];
        }
    }
}
