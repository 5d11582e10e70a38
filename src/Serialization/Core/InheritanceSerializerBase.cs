/*
 * Handles records whose declared type is abstract. On writing, the mapper turns the object into a
 * key, the key goes out, and the object returns to the ISerialization under its runtime class. On
 * reading, the key gives the class, whose serializer reads the rest. A derived serializer supplies
 * the mapping in Map, which runs once during construction, and may choose a wider key through
 * GetKeyType.
 */
namespace Garnock.Serialization.Core;

/// <summary>
/// The width of the type key in the stream: one byte or a four-byte integer.
/// </summary>
internal enum InheritanceSerializerKeyType
{
    Byte = 0,
    Int = 1,
}

/// <summary>The serializer of an abstract record: a subtype key, then the record of the object's own class.</summary>
internal abstract class InheritanceSerializerBase<TContext, TBase> : SerializerBase<TContext, TBase>
    where TContext : class
    where TBase : class
{
    /// <summary>
    /// Filled by Map during construction and then consulted by each write and read. The field
    /// initializer runs before the constructor body, so the mapper exists when Init needs it.
    /// </summary>
    private readonly TypeMapper<TBase> _mapper = new();

    /// <summary>
    /// Calls into the derived class before that class's constructor body has run, so an override of
    /// Map must not rely on anything set there.
    /// </summary>
    protected InheritanceSerializerBase() => Init();

    /// <summary>
    /// Writing and reading both ask this, so GetKeyType must give a steady answer for a serializer.
    /// If it differed, one side would use one byte and the other four, and all that follows would
    /// be misread.
    /// </summary>
    private bool HasByteKey => GetKeyType() == InheritanceSerializerKeyType.Byte;

    protected sealed override void Init() => Map(_mapper);

    protected sealed override void DoWrite(TBase? subject, TContext? context, BinaryWriter writer, ISerialization serialization)
    {
        // The key and the class both come from the object, so there is no form for null. An object
        // that is not a TBase also ends here, because the caller converts it with "as", which
        // yields null.
        ExceptionUtils.ThrowNullException(subject, nameof(subject));
        // With a byte key only the low eight bits are written, so keys must lie between 0 and 255.
        // A key of 256 would go out as 0 and be read as whatever is registered under 0.
        var key = _mapper.GetKey(subject);
        if (HasByteKey)
            writer.WriteByte(key);
        else
            writer.WriteInt32(key);

        // The runtime class is passed on purpose. With typeof(TBase) the look-up would lead back
        // to this serializer, which would write keys without end.
        serialization.Write(subject, subject.GetType(), context, writer, serialization);
    }

    protected sealed override TBase DoRead(TContext? context, BinaryReader reader, ISerialization serialization)
    {
        // Both branches become an int, so the mapper sees the same kind of key whatever its width
        // in the stream.
        var key = HasByteKey ? reader.ReadByte() : reader.ReadInt32();
        // This is a second pass through ISerialization.Read, after the one that led here. In
        // Serialization, an abstract record thus uses two of the 64 permitted levels: one for the
        // base type and one for the concrete class.
        return serialization.Read<TBase>(context, _mapper.GetType(key), reader, serialization);
    }

    /// <summary>
    /// Override this when the keys do not fit into a byte. Doing so for an existing type changes
    /// its stored format from one key byte to four.
    /// </summary>
    protected virtual InheritanceSerializerKeyType GetKeyType() => InheritanceSerializerKeyType.Byte;

    /// <summary>
    /// Has to set a key getter and register each concrete class; the getter is used for writing,
    /// the registrations for finding the class on reading.
    /// </summary>
    protected abstract void Map(TypeMapper<TBase> mapper);
}
