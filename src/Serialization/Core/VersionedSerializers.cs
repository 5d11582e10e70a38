/*
 * Keeps each subject type's serializers sorted by starting version. RegisterSerializer fills the
 * lists, and GetSerializer searches them by exact type, so a type needs a new serializer only
 * where its format changes.
 */
using System.Text;

namespace Garnock.Serialization.Core;

/// <summary>The registry: for each subject type its serializers, by the format version from which they apply.</summary>
internal sealed class VersionedSerializers
{
    /// <summary>
    /// Must stay empty: an unregistered type gets this list, skips the loop and reaches the same
    /// exception as a version below the first.
    /// </summary>
    private static readonly SortedList<int, UntypedSerializerBase> DefaultSerializers = [];

    private readonly Dictionary<Type, SortedList<int, UntypedSerializerBase>> _serializers = [];
    private readonly StringBuilder _debugRegisteredSerializers = new();

    public IEnumerable<UntypedSerializerBase> All => _serializers.Values.SelectMany(versions => versions.Values);

    public void RegisterSerializer(Type subjectType, UntypedSerializerBase serializer)
    {
        // A second serializer for the same type and version throws here.
        _serializers.GetOrCreate(subjectType).Add(serializer.Version, serializer);
        _debugRegisteredSerializers.Append($"{serializer.GetType().Name}_v{serializer.Version} for {subjectType.Name}; ");
    }

    /// <summary>The serializer of the highest version that is not above the given one.</summary>
    public UntypedSerializerBase GetSerializer(Type subjectType, int version)
    {
        var versions = _serializers.TryGetValue(subjectType, out var found) ? found : DefaultSerializers;
        // Keys ascend, so the search starts at the end: with versions 1, 4 and 9, a request for 8
        // passes 9 and returns 4.
        for (var index = versions.Count - 1; index >= 0; index--)
        {
            if (versions.GetKeyAtIndex(index) <= version)
                return versions.GetValueAtIndex(index);
        }

        throw new InvalidOperationException(
            $"'{subjectType.FullName}' serializer not found for version '{version}'. " +
            $"Total serializers count={_serializers.Count}. Registered serializers:{_debugRegisteredSerializers}");
    }
}
