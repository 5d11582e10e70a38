/*
 * Searches the loaded assemblies for types by full name, base class or interface. A search
 * narrowed by a type goes through AssembliesSeeing, which reads a table of references taken once,
 * when the class is first used. FindType and searches without a filter ask the application domain
 * again each time. An assembly loaded after that table was made is therefore missing from narrowed
 * searches, unless it is the filter's own.
 */
using System.Reflection;

namespace Kelvane.Reflection;

/// <summary>Finds types in the loaded assemblies. In the maps by short name, the type found last wins.</summary>
public static class ReflectionUtilities
{
    private static readonly (Assembly Assembly, HashSet<string?> References)[] ReferencedAssemblies =
    [
        .. LoadedAssemblies.Select(assembly => (assembly, assembly.GetReferencedAssemblies().Select(a => a.Name).ToHashSet())),
    ];

    private static Assembly[] LoadedAssemblies => AppDomain.CurrentDomain.GetAssemblies();

    /// <param name="filter">Narrows the search to this type's assembly and to those that reference it.</param>
    public static IEnumerable<Type> AvailableTypes(Type? filter = null) =>
        (filter is null ? LoadedAssemblies : AssembliesSeeing(filter.Assembly)).SelectMany(ReadableTypes);

    /// <summary>
    /// Each assembly is asked in turn until one knows the name, so the name must include the
    /// namespace but no assembly part.
    /// </summary>
    public static Type? FindType(string? fullName) => string.IsNullOrEmpty(fullName)
        ? null
        : LoadedAssemblies.Select(assembly => assembly.GetType(fullName)).FirstOrDefault(type => type is not null);

    /// <summary>
    /// The base class itself is not in the result, since IsSubclassOf is false for the type itself.
    /// </summary>
    public static Dictionary<string, Type> GetSubclassesOf<TBaseClass>(bool useFilter = true) =>
        ByName(AvailableTypes(useFilter ? typeof(TBaseClass) : null).Where(type => type.IsSubclassOf(typeof(TBaseClass))));

    public static Dictionary<string, Type> GetInterfacesOf<TInterface>() =>
        ByName(Implementing(typeof(TInterface)).Where(type => type.IsInterface));

    /// <summary>
    /// Abstract classes are included; structs are not, because IsClass is false for them.
    /// </summary>
    public static Dictionary<string, Type> GetImplementationsOf<TInterface>() =>
        ByName(Implementing(typeof(TInterface)).Where(type => type.IsClass));

    private static IEnumerable<Type> Implementing(Type contract)
    {
        if (!contract.IsInterface)
            throw new NotSupportedException("You need to pass interface into GetInterfacesOf().");

        // Interfaces are matched by short name, so an open generic contract also finds types that
        // implement it with concrete arguments, which are different Type objects.
        return AvailableTypes(contract).Where(type => type.GetInterfaces().Any(each => each.Name == contract.Name));
    }

    private static IEnumerable<Assembly> AssembliesSeeing(Assembly assembly)
    {
        var name = assembly.GetName().Name;
        // An assembly does not list itself among its references, so it is put in front by hand.
        return ReferencedAssemblies.Where(each => each.References.Contains(name)).Select(each => each.Assembly).Prepend(assembly);
    }

    private static Type[] ReadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException)
        {
            return [];
        }
    }

    private static Dictionary<string, Type> ByName(IEnumerable<Type> types)
    {
        var byName = new Dictionary<string, Type>();
        foreach (var type in types)
            byName[type.Name] = type;
        return byName;
    }
}
