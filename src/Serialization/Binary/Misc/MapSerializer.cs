using Garnock.Utilities.BitReaderWriter;

namespace Garnock.Serialization.Binary.Misc;

/// <summary>Size and bit widths in a byte each, then the ground ids and the road ids of all cells in one packed run.</summary>
internal sealed class MapSerializer() : ValueSerializer<Map>(new(WriteMap, ReadMap))
{
    /// <summary>The bits needed for every id from zero to <paramref name="value"/>; one at least.</summary>
    public static int GetBitsCount(int value) => int.Log2(value) + 1;

    private static void WriteMap(Output output, Map map)
    {
        ExceptionUtils.ThrowNullException(map.Grid, nameof(map.Grid));
        byte[] grounds = [.. map.Grid.Select(cell => Codec.ToByte(cell.Ground.Id))];
        byte[] roads = [.. map.Grid.Select(cell => Codec.ToByte(cell.Road.Id))];
        var groundBits = GetBitsCount(grounds.DefaultIfEmpty().Max());
        var roadBits = GetBitsCount(roads.DefaultIfEmpty().Max());

        Codec.Byte.Write(output, map.Width);
        Codec.Byte.Write(output, map.Height);
        Codec.Byte.Write(output, groundBits);
        Codec.Byte.Write(output, roadBits);

        // A reader asked for no id reads no word, so a grid without cells writes none.
        if (grounds.Length == 0)
            return;

        using var packed = new BitWriter(output.Writer.BaseStream);
        foreach (var id in grounds)
            packed.Write(id, groundBits);
        foreach (var id in roads)
            packed.Write(id, roadBits);
    }

    private static Map ReadMap(Input input)
    {
        var map = new Map(Codec.Byte.Read(input), Codec.Byte.Read(input));
        var groundBits = Codec.Byte.Read(input);
        var roadBits = Codec.Byte.Read(input);
        var dictionary = input.Dictionary;

        using var packed = new BitReader(input.Reader.BaseStream);
        var cells = new MapCell[map.Width * map.Height];
        for (var index = 0; index < cells.Length; index++)
            cells[index] = new MapCell { Ground = dictionary.GroundTiles[packed.Read(groundBits)] };
        foreach (var cell in cells)
            cell.Road = dictionary.RoadTiles[packed.Read(roadBits)];

        map.Grid.Fill(cells);
        return map;
    }
}
