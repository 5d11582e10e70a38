namespace Garnock.Serialization.Binary;

/// <summary>A serializer that is nothing but a <see cref="Layout{T}"/>.</summary>
/// <param name="describe">Lists the fields; left out for a record that has none.</param>
/// <param name="since">The format version from which this layout applies.</param>
internal abstract class RecordSerializer<TContext, T>(Func<Layout<T>, Layout<T>>? describe = null, int since = Versions.Initial)
    : SerializerBase<TContext, T>
    where TContext : class
    where T : class
{
    // Built on first use: a session meets few of the records, and building them all would slow the start.
    private readonly Lazy<Layout<T>> _layout = new(() => describe?.Invoke(new Layout<T>()) ?? new Layout<T>());

    public sealed override int Version => since;

    protected override void DoWrite(T? subject, TContext? context, BinaryWriter writer, ISerialization serialization)
    {
        ExceptionUtils.ThrowNullException(subject, nameof(subject));
        _layout.Value.Write(new Output(context, writer, serialization), subject);
    }

    protected override T? DoRead(TContext? context, BinaryReader reader, ISerialization serialization) =>
        _layout.Value.Read(new Input(context, reader, serialization));
}

/// <summary>A layout whose prototypes are looked up in the configuration.</summary>
internal abstract class RecordSerializer<T>(Func<Layout<T>, Layout<T>>? describe = null, int since = Versions.Initial)
    : RecordSerializer<Dictionary, T>(describe, since)
    where T : class;

/// <summary>A record that may be missing, and so opens with its own presence flag.</summary>
internal abstract class OptionalRecordSerializer<T>(Func<Layout<T>, Layout<T>> describe) : RecordSerializer<T>(describe)
    where T : class
{
    protected sealed override void DoWrite(T? subject, Dictionary? context, BinaryWriter writer, ISerialization serialization)
    {
        writer.WriteBool(subject is not null);
        if (subject is not null)
            base.DoWrite(subject, context, writer, serialization);
    }

    protected sealed override T? DoRead(Dictionary? context, BinaryReader reader, ISerialization serialization) =>
        IsPresent(reader.ReadByte()) ? base.DoRead(context, reader, serialization) : null;

    protected virtual bool IsPresent(byte flag) => flag != 0;
}

/// <summary>A record that is one value, for those that can't be made empty and then filled.</summary>
internal abstract class ValueSerializer<T>(Codec<T> codec) : SerializerBase<Dictionary, T> where T : class
{
    protected sealed override void DoWrite(T? subject, Dictionary? context, BinaryWriter writer, ISerialization serialization)
    {
        ExceptionUtils.ThrowNullException(subject, nameof(subject));
        codec.Write(new Output(context, writer, serialization), subject);
    }

    protected sealed override T DoRead(Dictionary? context, BinaryReader reader, ISerialization serialization) =>
        codec.Read(new Input(context, reader, serialization));
}
