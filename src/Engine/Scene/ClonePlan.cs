/*
 * Works out by reflection how objects of one type are cloned and keeps the answer for later
 * requests. Of builds a plan when a type is first asked for: the constructor lists the fields to
 * copy with their flags, then settles whether such an object is copied or shared. Cloner reads
 * both and calls Construct to make nodes and components.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kelvane.Engine;

/// <summary>How the cloner treats one type.</summary>
internal sealed class ClonePlan
{
    private static readonly ConcurrentDictionary<Type, ClonePlan> Known = new();
    private static readonly Assembly EngineAssembly = typeof(ClonePlan).Assembly;

    private readonly Type _type;

    private ClonePlan(Type type)
    {
        _type = type;
        Fields =
        [
            .. ComponentType.FieldsOf(type)
                .Where(field => ComponentType.AttributeOf<NotClonedAttribute>(field) is null)
                .Select(field => (field, IsSetting(field), IsPlainValue(field.FieldType))),
        ];

        var isCollection = type.Namespace == "System.Collections.Generic" && type.IsAssignableTo(typeof(IEnumerable));
        // A lambda class without fields has captured nothing, so it can be shared.
        var isClosure = type.IsDefined(typeof(CompilerGeneratedAttribute)) && Fields.Length > 0;
        // A List<int> is copied as a collection though it cannot reach a node. Other classes are
        // copied only if they may lead into the tree.
        FollowsClone = isCollection || isClosure || (type.IsValueType ? !IsPlainValue(type) : CanPointIntoTree(type, []));
    }

    public (FieldInfo Field, bool IsSetting, bool IsPlainValue)[] Fields { get; }

    /// <summary>Whether an object of the type is copied with the component that holds it, or shared.</summary>
    public bool FollowsClone { get; }

    public static ClonePlan Of(Type type) => Known.GetOrAdd(type, static type => new ClonePlan(type));

    /// <summary>
    /// Primitives must be caught before the field walk: an int's own field is an int, so the
    /// recursion would not end. A struct of two floats is plain, one that holds a list is not.
    /// </summary>
    public static bool IsPlainValue(Type type) =>
        type.IsPrimitive || type.IsEnum || type.IsPointer || type == typeof(string) ||
        (type.IsValueType && ComponentType.FieldsOf(type).All(field => IsPlainValue(field.FieldType)));

    public object Construct()
    {
        try
        {
            return Activator.CreateInstance(_type, nonPublic: true)!;
        }
        catch (MissingMethodException exception)
        {
            throw new InvalidOperationException($"{_type.Name} needs a constructor without parameters to be cloned.", exception);
        }
    }

    /// <summary>
    /// What is still copied from a component whose hooks have run: how it was set up, not what it has done since.
    /// </summary>
    private static bool IsSetting(FieldInfo field)
    {
        if (field.IsPublic || ComponentType.AttributeOf<WiredAttribute>(field) is not null)
            return true;
        // Fields declared in the engine count as settings, so only those that game code declares
        // can be left out.
        if (field.DeclaringType!.Assembly == EngineAssembly)
            return true;
        return ComponentType.PropertyOf(field)?.SetMethod is { IsPublic: true };
    }

    /// <summary>
    /// The seen set ends cycles: a type met again adds nothing, and its first visit gives the
    /// answer. An interface that passes the assembly test counts as yes, since a scene object may
    /// implement it.
    /// </summary>
    private static bool CanPointIntoTree(Type type, HashSet<Type> seen)
    {
        if (type.IsAssignableTo(typeof(SceneObject)) || type.IsAssignableTo(typeof(Delegate)))
            return true;
        if (type.IsAssignableTo(typeof(Asset)) || !seen.Add(type))
            return false;
        if (type.IsArray)
            return CanPointIntoTree(type.GetElementType()!, seen);
        if (type.GenericTypeArguments.Any(argument => CanPointIntoTree(argument, seen)))
            return true;
        if (!KnowsEngine(type.Assembly))
            return false;
        return type.IsInterface || ComponentType.FieldsOf(type).Any(field => CanPointIntoTree(field.FieldType, seen));
    }

    private static bool KnowsEngine(Assembly assembly) =>
        assembly == EngineAssembly || assembly.GetReferencedAssemblies().Any(name => name.Name == EngineAssembly.GetName().Name);
}
