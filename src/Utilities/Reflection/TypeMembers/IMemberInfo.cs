/*
 * Describes fields, properties, methods and events through a common interface, so that a caller
 * can hold a mixed list and work with values without knowing the kind of each member. The narrower
 * interfaces add what one kind offers and expose its reflection object. Both enums take their
 * numbers from the reflection enums, which lets them be converted by a plain cast.
 */
using System.Reflection;

namespace Kelvane.Reflection.TypeMembers;

public enum MemberType
{
    Event = MemberTypes.Event,
    Field = MemberTypes.Field,
    Method = MemberTypes.Method,
    Property = MemberTypes.Property,
}

/// <summary>
/// Reflection finds nothing unless Instance or Static is combined with Public or NonPublic.
/// </summary>
[Flags]
public enum MemberFlag
{
    Instance = BindingFlags.Instance,
    Static = BindingFlags.Static,
    Public = BindingFlags.Public,
    NonPublic = BindingFlags.NonPublic,
    FlattenHierarchy = BindingFlags.FlattenHierarchy,
}

/// <summary>One view of a field, property, method or event.</summary>
public interface IMemberInfo
{
    /// <summary>The type of the member's value. For a method see <see cref="IMethodMemberInfo.ReturnType"/>.</summary>
    Type Type { get; }

    MemberType MemberType { get; }
    MemberInfo MemberInfo { get; }
    bool IsStatic { get; }

    /// <summary>
    /// For a property args are the index values, for a method the call arguments.
    /// </summary>
    object? GetValue(object? instance, params object?[]? args);
    void SetValue(object? instance, object? value, params object?[]? args);
}

public interface IFieldMemberInfo : IMemberInfo
{
    FieldInfo FieldInfo { get; }
    bool InitOnly { get; }
}

public interface IPropertyMemberInfo : IMemberInfo
{
    PropertyInfo PropertyInfo { get; }
    bool CanRead { get; }
    bool CanWrite { get; }
}

public interface IMethodMemberInfo : IMemberInfo
{
    MethodInfo MethodInfo { get; }
    Type ReturnType { get; }
    IReadOnlyList<ParameterInfo> Parameters { get; }

    object? Invoke(object? instance, params object?[]? args);
}

public interface IEventMemberInfo : IMemberInfo
{
    EventInfo EventInfo { get; }

    void AddEventHandler(object? target, Delegate handler);
    void RemoveEventHandler(object? target, Delegate handler);
}
