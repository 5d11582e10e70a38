using System.Runtime.CompilerServices;

namespace Garnock.Utilities;

/// <summary>Labelled primitives, and collections stored as an int32 count followed by their items.</summary>
public static class BinaryWriterReaderUtils
{
    /// <summary>Writes the low eight bits of the value.</summary>
    public static void WriteByte(this BinaryWriter writer, int value, string paramName = "") => writer.Write((byte)value);

    public static void WriteInt32(this BinaryWriter writer, int value, string paramName = "") => writer.Write(value);

    public static void WriteBool(this BinaryWriter writer, bool value, string paremName = "") => writer.Write(value);

    public static void WriteString(
        this BinaryWriter writer, string? value, string paramName = "", [CallerMemberName] string caller = "")
    {
        writer.Write(value ?? throw new ArgumentNullException($"'{paramName}()' in '{caller}'"));
    }

    /// <summary>Writes a missing collection as an empty one.</summary>
    public static void WriteCollection<T>(this BinaryWriter writer, IEnumerable<T>? items, Action<T> writeAction)
    {
        var counted = items as IReadOnlyCollection<T> ?? [.. items ?? []];
        writer.Write(counted.Count);
        foreach (var item in counted)
            writeAction(item);
    }

    public static void WriteCollection<T>(this BinaryWriter writer, IEnumerable<T>? items, Action<BinaryWriter, T> writeAction) =>
        writer.WriteCollection(items, item => writeAction(writer, item));

    public static void WritePureDictionary<TKey, TValue>(
        this BinaryWriter writer,
        IEnumerable<KeyValuePair<TKey, TValue>> dictionary,
        Action<TKey> writeKeyAction,
        Action<TValue> writeValueAction)
    {
        ExceptionUtils.ThrowNullException(dictionary, nameof(dictionary));
        writer.WriteCollection(dictionary, entry =>
        {
            writeKeyAction(entry.Key);
            writeValueAction(entry.Value);
        });
    }

    public static List<T> ReadCollection<T>(this BinaryReader reader, Func<T> readFunc)
    {
        var items = new List<T>();
        for (var left = reader.ReadCount(); left > 0; left--)
            items.Add(readFunc());
        return items;
    }

    public static List<T> ReadCollection<T>(this BinaryReader reader, Func<BinaryReader, T> readFunc) =>
        reader.ReadCollection(() => readFunc(reader));

    /// <summary>Reads a collection of values that carry their own keys.</summary>
    public static Dictionary<TKey, TValue> ReadDictionary<TKey, TValue>(
        this BinaryReader reader, Func<TValue> readFunc, Func<TValue, TKey> keyFunc) where TKey : notnull =>
        reader.ReadCollection(readFunc).ToDictionary(keyFunc);

    public static Dictionary<TKey, TValue> ReadPureDictionary<TKey, TValue>(
        this BinaryReader reader, Func<TKey> readKeyFunc, Func<TValue> readValueFunc) where TKey : notnull
    {
        var dictionary = new Dictionary<TKey, TValue>();
        for (var left = reader.ReadCount(); left > 0; left--)
            dictionary.Add(readKeyFunc(), readValueFunc());
        return dictionary;
    }

    /// <summary>Reads the count of a collection. Each item takes a byte at least, which bounds what can be believed.</summary>
    public static int ReadCount(this BinaryReader reader)
    {
        var count = reader.ReadInt32();
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        if (count > reader.BytesLeft())
            throw new EndOfStreamException($"The data ends before the {count} items that it announces.");

        return count;
    }

    public static long BytesLeft(this BinaryReader reader) => reader.BaseStream.Length - reader.BaseStream.Position;
}
