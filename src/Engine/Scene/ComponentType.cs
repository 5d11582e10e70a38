/*
 * Gathers by reflection what the engine needs to know about types. An instance, which Of keeps for
 * each component class, holds its run order, the per-frame hooks it overrides and its methods by
 * name. The static helpers list fields and find their attributes, and ClonePlan uses them for
 * types that are not components too. Both rest on Lineage, which walks from a type up through its
 * bases.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Kelvane.Engine;

/// <summary>
/// Apart from None, each name with On in front must be that of a Component hook, as FixedUpdate
/// gives OnFixedUpdate.
/// </summary>
[Flags]
internal enum Hooks
{
    None = 0,
    Start = 1,
    FixedUpdate = 2,
    Update = 4,
    LateUpdate = 8,
}

/// <summary>What reflection tells about a kind of component, found out once.</summary>
internal sealed class ComponentType
{
    /// <summary>
    /// DeclaredOnly makes each level give its own members, so private fields of base classes are
    /// found and none comes twice.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, ComponentType> Known = new();

    private readonly ILookup<string, MethodInfo> _methods;

    private ComponentType(Type type)
    {
        _methods = Lineage(type).SelectMany(level => level.GetMethods(Declared)).ToLookup(method => method.Name);
        Order = type.GetCustomAttribute<RunOrderAttribute>()?.Order ?? 0;
        foreach (var hook in Enum.GetValues<Hooks>())
        {
            // Lineage stops below Component, so a method found here is a subclass's own. None
            // looks for OnNone and adds no bit either way.
            if (_methods.Contains($"On{hook}"))
                Overridden |= hook;
        }
    }

    public int Order { get; }

    public Hooks Overridden { get; }

    public static ComponentType Of(Component component) => Known.GetOrAdd(component.GetType(), type => new ComponentType(type));

    /// <summary>
    /// The instance fields of a type and its bases, without those of <see cref="Node"/> and <see cref="Component"/>.
    /// </summary>
    public static IEnumerable<FieldInfo> FieldsOf(Type type) => Lineage(type).SelectMany(level => level.GetFields(Declared));

    /// <summary>The auto-property that a field stands behind, if any.</summary>
    public static PropertyInfo? PropertyOf(FieldInfo field) => field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal)
        ? field.DeclaringType!.GetProperty(field.Name[1..field.Name.IndexOf('>')], Declared)
        : null;

    public static T? AttributeOf<T>(FieldInfo field) where T : Attribute =>
        field.GetCustomAttribute<T>() ?? PropertyOf(field)?.GetCustomAttribute<T>();

    /// <summary>
    /// The lookup runs from the most derived class up, so an override is found before the method it
    /// replaces. Null if none fits.
    /// </summary>
    public MethodInfo? FindMethod(string name, int parameterCount) =>
        _methods[name].FirstOrDefault(method => method.GetParameters().Length == parameterCount);

    private static IEnumerable<Type> Lineage(Type type)
    {
        for (var level = type; level is not null && level != typeof(Component) && level != typeof(Node); level = level.BaseType)
            yield return level;
    }
}
