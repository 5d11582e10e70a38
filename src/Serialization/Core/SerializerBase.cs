namespace Garnock.Serialization.Core;

/// <summary>Writes and reads the records of one type. The registry makes one of each class that it lists.</summary>
internal abstract class UntypedSerializerBase
{
    /// <summary>The format version from which this serializer applies.</summary>
    public abstract int Version { get; }

    public abstract Type SubjectType { get; }

    public abstract void Write(object? subject, object? context, BinaryWriter writer, ISerialization serialization);

    public abstract object? Read(object? context, BinaryReader reader, ISerialization serialization);

    protected virtual void Init()
    {
    }
}

/// <typeparam name="TContext">What a read resolves prototype ids in. A context of another type arrives as null.</typeparam>
internal abstract class SerializerBase<TContext, TSubject> : UntypedSerializerBase
    where TContext : class
    where TSubject : class
{
    public override int Version => Versions.Initial;

    public sealed override Type SubjectType => typeof(TSubject);

    public sealed override void Write(object? subject, object? context, BinaryWriter writer, ISerialization serialization) =>
        DoWrite(subject as TSubject, context as TContext, writer, serialization);

    public sealed override object? Read(object? context, BinaryReader reader, ISerialization serialization) =>
        DoRead(context as TContext, reader, serialization);

    protected abstract void DoWrite(TSubject? subject, TContext? context, BinaryWriter writer, ISerialization serialization);

    protected abstract TSubject? DoRead(TContext? context, BinaryReader reader, ISerialization serialization);
}
