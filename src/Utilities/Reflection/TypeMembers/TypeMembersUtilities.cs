/*
 * Turns reflection members into IMemberInfo entries and caches the lists. A lookup by name has its
 * own dictionary, keyed by type, flags and name; a lookup by kind goes to a MemberCache, which
 * keeps the entries of its own kind out of all the type's members. The caches are static and
 * nothing is removed from them. Callers and threads share the same lists and entries.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Kelvane.Reflection.TypeMembers;

/// <summary>Lists the members of types. Each list is built once and then handed out again.</summary>
public static class TypeMembersUtilities
{
    /// <summary>
    /// Without FlattenHierarchy, static members inherited from a base class are left out; inherited
    /// public instance members are listed.
    /// </summary>
    public const MemberFlag DefaultFlags = MemberFlag.Instance | MemberFlag.Static | MemberFlag.Public;

    private static readonly ConcurrentDictionary<(Type, MemberFlag, string), IReadOnlyList<IMemberInfo>> CachedNamedMembers = [];
    private static readonly MemberCache<IMemberInfo> CachedMembers = new("members");
    private static readonly MemberCache<IFieldMemberInfo> CachedFields = new("fields");
    private static readonly MemberCache<IPropertyMemberInfo> CachedProperties = new("properties");
    private static readonly MemberCache<IMethodMemberInfo> CachedMethods = new("methods");
    private static readonly MemberCache<IEventMemberInfo> CachedEvents = new("events");

    /// <summary>All members of one name. Fails if one of them is a constructor or a nested type.</summary>
    public static IReadOnlyList<IMemberInfo> GetMemberInfo(Type type, string name, MemberFlag flags = DefaultFlags)
    {
        if (type is null)
            throw new ArgumentNullException(nameof(type), $"Unable to get member info for member {name}");

        // Two threads may build the same list at once, but only one result is kept and returned to
        // both.
        return CachedNamedMembers.GetOrAdd((type, flags, name), static key =>
        {
            var (type, flags, name) = key;
            // A name that does not exist gives an empty list, which is cached as well. If
            // CreateEntry throws, nothing is cached.
            return [.. type.GetMember(name, (BindingFlags)flags).Select(CreateEntry)];
        });
    }

    public static IReadOnlyList<IMemberInfo> GetMembersInfo(Type type, MemberFlag flags = DefaultFlags) =>
        CachedMembers.Get(type, flags);

    public static IReadOnlyList<IFieldMemberInfo> GetFieldsInfo(Type type, MemberFlag flags = DefaultFlags) =>
        CachedFields.Get(type, flags);

    public static IReadOnlyList<IPropertyMemberInfo> GetPropertiesInfo(Type type, MemberFlag flags = DefaultFlags) =>
        CachedProperties.Get(type, flags);

    public static IReadOnlyList<IMethodMemberInfo> GetMethodsInfo(Type type, MemberFlag flags = DefaultFlags) =>
        CachedMethods.Get(type, flags);

    public static IReadOnlyList<IEventMemberInfo> GetEventsInfo(Type type, MemberFlag flags = DefaultFlags) =>
        CachedEvents.Get(type, flags);

    private static IMemberInfo CreateEntry(MemberInfo member) =>
        TryCreateEntry(member) ?? throw new NotSupportedException($"Member type {member.MemberType} is not supported");

    /// <summary>
    /// Null marks a kind that has no entry class, such as a constructor or a nested type. Lists of
    /// a whole type leave it out, while the lookup by name goes through CreateEntry and throws.
    /// </summary>
    private static IMemberInfo? TryCreateEntry(MemberInfo member) => member switch
    {
        FieldInfo => new FieldMemberInfo(member),
        PropertyInfo => new PropertyMemberInfo(member),
        MethodInfo => new MethodMemberInfo(member),
        EventInfo => new EventMemberInfo(member),
        _ => null,
    };

    /// <summary>
    /// Each instance builds its own entries, so one field has different entry objects in the
    /// members list and in the fields list. Compare their MemberInfo, not the entries.
    /// </summary>
    private sealed class MemberCache<TEntry>(string kind)
    {
        private readonly ConcurrentDictionary<(Type Type, MemberFlag Flags), IReadOnlyList<TEntry>> _lists = [];

        public IReadOnlyList<TEntry> Get(Type type, MemberFlag flags)
        {
            if (type is null)
                throw new ArgumentException($"Unable to get {kind} info");

            // OfType drops both the nulls and the entries of other kinds. Property accessors are
            // methods to reflection, so a property Name with a getter also puts get_Name in the
            // methods list.
            return _lists.GetOrAdd(
                (type, flags),
                static key => [.. key.Type.GetMembers((BindingFlags)key.Flags).Select(TryCreateEntry).OfType<TEntry>()]);
        }
    }
}
