namespace Garnock.Serialization;

public static class BinarySerializationUtils
{
    /// <summary>Writes the low eight bits of each coordinate.</summary>
    public static void WritePoint(this BinaryWriter writer, Point point)
    {
        writer.WriteByte(point.X);
        writer.WriteByte(point.Y);
    }

    public static Point ReadPoint(this BinaryReader reader) => new(reader.ReadByte(), reader.ReadByte());

    /// <summary>
    /// The cell that a mine command means. A shaft grows deeper than a byte can count, but only a few of its rows are held
    /// at a time, so the low eight bits that travel are enough to tell which.
    /// </summary>
    public static Point RestoreMineRow(Point received, MineGrid grid) => new(received.X, grid.YTop + (byte)(received.Y - grid.YTop));
}
