/*
 * Turns a rig into a flat run of bytes and back: the sprite names, then the bones, then the clips
 * with their tracks and events. Nothing in the data tags a field, so each read method has to take
 * the same types in the same order as its write partner, and a change to one needs the same change
 * in the other. Both directions build on a pair of list helpers that put a count before the items.
 */
using System.Numerics;

namespace Kelvane.Engine;

/// <summary>The bytes of a rig, as the baker writes them and bundles carry them. Sprites are stored by name.</summary>
public static class RigFormat
{
    public const string Extension = ".rig";

    public static byte[] ToBytes(Rig rig)
    {
        var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        WriteList(writer, rig.SpriteNames, static (output, name) => output.Write(name));
        WriteList(writer, rig.Bones, WriteBone);
        WriteList(writer, rig.Clips, WriteClip);
        return bytes.ToArray();
    }

    public static Rig FromBytes(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        var sprites = ReadList(reader, static input => input.ReadString());
        // Arguments are evaluated left to right, so the bones are read before the clips, as they
        // were written. The names lead the data but come last here, hence the local.
        return new Rig(ReadList(reader, ReadBone), ReadList(reader, ReadClip), sprites);
    }

    private static void WriteCurve(BinaryWriter writer, Curve curve) => WriteList(writer, curve.Keys,
        static (output, key) => WriteFloats(output, key.Time, key.Value, key.InSlope, key.OutSlope));

    private static Curve ReadCurve(BinaryReader reader) => new(ReadList(reader,
        static input => new CurveKey(input.ReadSingle(), input.ReadSingle(), input.ReadSingle(), input.ReadSingle())));

    private static void WriteBone(BinaryWriter writer, Bone bone)
    {
        writer.Write(bone.Name);
        writer.Write(bone.Parent);
        writer.Write(bone.Sprite);
        // ReadBone takes these five floats back as a vector, a single and a vector.
        WriteFloats(writer, bone.Position.X, bone.Position.Y, bone.Rotation, bone.Scale.X, bone.Scale.Y);
        writer.Write(bone.Order);
        writer.Write(bone.Hidden);
    }

    private static Bone ReadBone(BinaryReader reader) => new(reader.ReadString(), reader.ReadInt32(), reader.ReadInt32(),
        ReadVector(reader), reader.ReadSingle(), ReadVector(reader), reader.ReadInt32(), reader.ReadBoolean());

    private static void WriteClip(BinaryWriter writer, Clip clip)
    {
        writer.Write(clip.Name);
        writer.Write(clip.Length);
        writer.Write(clip.Loops);
        WriteList(writer, clip.Tracks, static (output, track) =>
        {
            output.Write(track.Target);
            // The numbers behind ClipChannel are part of the format: renumbering them would change
            // what existing rigs animate.
            output.Write((byte)track.Channel);
            WriteCurve(output, track.Curve);
        });
        WriteList(writer, clip.Events, static (output, moment) =>
        {
            output.Write(moment.Time);
            output.Write(moment.Name);
        });
    }

    private static Clip ReadClip(BinaryReader reader) => new(reader.ReadString(), reader.ReadSingle(), reader.ReadBoolean(),
        ReadList(reader, static input => new ClipTrack(input.ReadString(), (ClipChannel)input.ReadByte(), ReadCurve(input))),
        ReadList(reader, static input => new ClipEvent(input.ReadSingle(), input.ReadString())));

    private static Vector2 ReadVector(BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle());

    private static void WriteFloats(BinaryWriter writer, params ReadOnlySpan<float> values)
    {
        foreach (var value in values)
            writer.Write(value);
    }

    private static void WriteList<T>(BinaryWriter writer, IReadOnlyList<T> items, Action<BinaryWriter, T> write)
    {
        // A count up to 127 takes one byte, a larger one more: 200 becomes C8 01.
        writer.Write7BitEncodedInt(items.Count);
        foreach (var item in items)
            write(writer, item);
    }

    /// <summary>
    /// The list grows as items arrive, so a count larger than the data ends in an
    /// EndOfStreamException. A count of zero or less gives an empty array.
    /// </summary>
    private static T[] ReadList<T>(BinaryReader reader, Func<BinaryReader, T> read)
    {
        var items = new List<T>();
        for (var left = reader.Read7BitEncodedInt(); left > 0; left--)
            items.Add(read(reader));

        return [.. items];
    }
}
