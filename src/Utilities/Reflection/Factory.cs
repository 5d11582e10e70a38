/*
 * Builds a registry of concrete types that carry a key attribute, and creates instances by key.
 * The static constructor runs once for each combination of type arguments, scans the assembly of
 * TType and those that reference it, and fills the three maps. Create then only looks up the type
 * and activates it, so types loaded later are not picked up.
 */
namespace Kelvane.Reflection;

/// <summary>An attribute that names the key under which a factory creates the marked type.</summary>
public interface IFactoryAttribute<out TKey>
{
    TKey Key { get; }
}

/// <summary>Creates objects from the keys that their types declare with an attribute.</summary>
public static class Factory<TType, TAttribute, TKey>
    where TAttribute : Attribute, IFactoryAttribute<TKey>
    where TKey : notnull
{
    static Factory()
    {
        var declarations =
            from type in ReflectionUtilities.AvailableTypes(typeof(TType))
            where !type.IsAbstract && type.IsAssignableTo(typeof(TType))
            from TAttribute attribute in type.GetAttributes(typeof(TAttribute))
            select (type, attribute);

        Dictionary<TKey, Type> types = [];
        Dictionary<Type, TAttribute> attributes = [];
        foreach (var (type, attribute) in declarations)
        {
            // A type with several attributes can be created under each of their keys, while
            // Attributes and Keys hold only the last one read.
            types[attribute.Key] = type;
            attributes[type] = attribute;
        }

        Types = types;
        Attributes = attributes;
        Keys = attributes.ToDictionary(entry => entry.Key, entry => entry.Value.Key);
    }

    public static IReadOnlyDictionary<Type, TKey> Keys { get; }
    public static IReadOnlyDictionary<TKey, Type> Types { get; }
    public static IReadOnlyDictionary<Type, TAttribute> Attributes { get; }

    public static TType? Create(TKey key, params object?[] args)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!Types.TryGetValue(key, out var type))
            throw new NotSupportedException($"Unable to find requested identifier \"{key}\" to construct instance");

        // The arguments are matched to a public constructor at run time; if none fits, this
        // throws.
        return (TType?)Activator.CreateInstance(type, args);
    }
}
