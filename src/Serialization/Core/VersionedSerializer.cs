namespace Garnock.Serialization.Core;

/// <summary>Writes and reads whole messages: an int32 format version, then one root record. Safe on any thread.</summary>
public sealed class VersionedSerializer
{
    internal static VersionedSerializers VersionedSerializers { get; } = RegisterAll();

    /// <typeparam name="T">Selects the root's serializer. Give <c>CommandBase</c> for a command to be preceded by its id.</typeparam>
    /// <param name="context">The configuration; may be null when no prototype is involved.</param>
    public byte[] WriteObject<T>(T subject, object? context, int version)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(version);
        new Serialization(VersionedSerializers, version).WriteObject(subject, context, writer);
        return stream.ToArray();
    }

    /// <summary>Bytes after the root record are ignored, and a version from the future is read as the newest known.</summary>
    public VersionedSerializerResult<T> ReadObject<T>(byte[] bytes, object? context)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        var version = reader.ReadInt32();
        var subject = new Serialization(VersionedSerializers, version).ReadObject<T>(context, reader);
        return new VersionedSerializerResult<T>(version, subject);
    }

    private static VersionedSerializers RegisterAll()
    {
        var registry = new VersionedSerializers();
        foreach (var type in SerializerRegistrations.InOrder)
        {
            var serializer = (UntypedSerializerBase)Activator.CreateInstance(type, nonPublic: true)!;
            registry.RegisterSerializer(serializer.SubjectType, serializer);
        }

        return registry;
    }
}

public sealed record VersionedSerializerResult<T>(int Version, T Subject);
