namespace Garnock.Serialization.Core;

/// <summary>What a serializer writes and reads its nested records through.</summary>
internal interface ISerialization
{
    void Write<TSubject>(TSubject subject, Type subjectType, object? context, BinaryWriter writer, ISerialization serialization);

    TSubject Read<TSubject>(object? context, Type subjectType, BinaryReader reader, ISerialization serialization);
}

/// <summary>The registry as one message sees it: every record in it has the message's format version.</summary>
internal sealed class Serialization(VersionedSerializers serializers, int version) : ISerialization
{
    // A batch may hold batches, so without a limit a crafted request would overflow the server's stack.
    private const int MaxDepth = 64;

    private int _depth;

    public void Write<TSubject>(
        TSubject subject, Type subjectType, object? context, BinaryWriter writer, ISerialization serialization)
    {
        serializers.GetSerializer(subjectType, version).Write(subject, context, writer, serialization);
    }

    public TSubject Read<TSubject>(object? context, Type subjectType, BinaryReader reader, ISerialization serialization)
    {
        if (++_depth > MaxDepth)
            throw new InvalidDataException("The records are nested too deeply.");

        var subject = serializers.GetSerializer(subjectType, version).Read(context, reader, serialization);
        _depth--;
        return (TSubject)subject!;
    }
}
