/*
 * Gives serializers short forms for nested objects, lists and dictionaries on top of
 * ISerialization. The single-object methods supply typeof(T) as the subject type and pass the
 * serialization itself along, so nested levels keep the same format version and depth count. The
 * collection and dictionary methods leave the framing to extensions of BinaryWriter and
 * BinaryReader and call the single-object methods for each element. Reader and writer must use the
 * same T, since it decides which serializer is looked up.
 */
namespace Garnock.Serialization.Core;

/// <summary>Nested records and collections of them. The declared type selects the serializer, not the object's class.</summary>
internal static class SerializationUtils
{
    /// <summary>
    /// As typeof(T) is used, an abstract T reaches its inheritance serializer, which writes the key
    /// that ReadObject&lt;T&gt; needs. It also means that a null subject still finds a serializer,
    /// which then decides what to do with null.
    /// </summary>
    public static void WriteObject<T>(this ISerialization serialization, T subject, object? context, BinaryWriter writer) =>
        serialization.Write(subject, typeof(T), context, writer, serialization);

    /// <summary>
    /// Looks up by the same T as the writer did; reading as a derived class what was written as its
    /// base would take the type key for the first field.
    /// </summary>
    public static T ReadObject<T>(this ISerialization serialization, object? context, BinaryReader reader) =>
        serialization.Read<T>(context, typeof(T), reader, serialization);

    /// <summary>
    /// A null collection is refused before a byte is written, so it leaves no half-written data. An
    /// empty collection is allowed.
    /// </summary>
    public static void WriteCollection<T>(
        this ISerialization serialization, IEnumerable<T> subjects, object? context, BinaryWriter writer)
    {
        ExceptionUtils.ThrowNullException(subjects, nameof(subjects));
        writer.WriteCollection(subjects, subject => serialization.WriteObject(subject, context, writer));
    }

    /// <summary>Leaves out the records that read as absent.</summary>
    public static List<T> ReadCollection<T>(this ISerialization serialization, object? context, BinaryReader reader)
    {
        // Every element is read to its end first, including those that turn out absent, because
        // the stream holds them one after another.
        var subjects = reader.ReadCollection(() => serialization.ReadObject<T>(context, reader));
        // The result can be shorter than what was written: of three records whose second reads as
        // null, two remain, and the third moves to index 1. Code that depends on positions must
        // allow for that. UserRatingPeriodPoints with an unknown period is one such record.
        subjects.RemoveAll(subject => subject is null);
        return subjects;
    }

    /// <summary>
    /// Keys are not records, so the caller provides how to write them; values go through
    /// WriteObject and are chosen by TValue. The key writer here and the readKey given to
    /// ReadDictionary must match in format.
    /// </summary>
    public static void WriteDictionary<TKey, TValue>(
        this ISerialization serialization,
        IEnumerable<KeyValuePair<TKey, TValue>> dictionary,
        object? context,
        BinaryWriter writer,
        Action<TKey, BinaryWriter> writeKey)
    {
        writer.WritePureDictionary(
            dictionary, key => writeKey(key, writer), value => serialization.WriteObject(value, context, writer));
    }

    /// <summary>
    /// Reads each key with readKey and each value as a record of TValue. Values that read as null
    /// are not filtered out here, unlike in ReadCollection.
    /// </summary>
    public static Dictionary<TKey, TValue> ReadDictionary<TKey, TValue>(
        this ISerialization serialization, object? context, BinaryReader reader, Func<BinaryReader, TKey> readKey)
        where TKey : notnull
    {
        return reader.ReadPureDictionary(() => readKey(reader), () => serialization.ReadObject<TValue>(context, reader));
    }
}
