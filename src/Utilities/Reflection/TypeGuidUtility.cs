/*
 * Maps types to the identifiers in their TypeGuidAttribute and back. The static constructor fills
 * both dictionaries once, on first use, from the attribute's own assembly and those that reference
 * it; after that they are only read, so lookups take no lock.
 */
namespace Kelvane.Reflection;

/// <summary>Gives a type an identifier that survives renaming it.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Interface | AttributeTargets.Enum)]
public sealed class TypeGuidAttribute(string guid) : Attribute
{
    public string Guid { get; } = guid;
}

public static class TypeGuidUtility
{
    private static readonly Dictionary<string, Type> TypeByGuid = [];
    private static readonly Dictionary<Type, string> GuidByType = [];

    static TypeGuidUtility()
    {
        foreach (var type in ReflectionUtilities.AvailableTypes(typeof(TypeGuidAttribute)))
        {
            // The lookup does not inherit, so a subclass never takes over the identifier of its
            // base.
            if (type.GetAttribute<TypeGuidAttribute>() is not { Guid: var guid })
                continue;

            TypeByGuid[guid] = type;
            GuidByType[type] = guid;
        }
    }

    public static Type? GetTypeByGuid(string guid) => TypeByGuid.GetValueOrDefault(guid);

    public static string? GetTypeNameByGuid(string guid) => GetTypeByGuid(guid)?.FullName;

    public static string? GetGuidByType(Type type) => GuidByType.GetValueOrDefault(type);

    /// <summary>
    /// An unknown name throws, but a type that is found without an identifier gives null.
    /// </summary>
    public static string? GetGuidByTypeName(string fullName) =>
        GetGuidByType(ReflectionUtilities.FindType(fullName) ?? throw new ArgumentException($"Cannot find type by name {fullName}"));
}
