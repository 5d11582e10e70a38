/*
 * Wraps the four kinds of reflection member as IMemberInfo entries. Each constructor takes a
 * general MemberInfo and casts it, so the caller must choose the class that fits;
 * TypeMembersUtilities does this by the member's type. The kinds differ in what GetValue and
 * SetValue do: a field reads and writes, a property skips an accessor it lacks, a method runs when
 * read and refuses to be written, and an event refuses both.
 */
using System.Reflection;

namespace Kelvane.Reflection.TypeMembers;

public sealed class FieldMemberInfo(MemberInfo member) : IFieldMemberInfo
{
    public FieldInfo FieldInfo { get; } = (FieldInfo)member;
    public MemberInfo MemberInfo => FieldInfo;
    public MemberType MemberType => MemberType.Field;
    public Type Type => FieldInfo.FieldType;
    public bool IsStatic => FieldInfo.IsStatic;
    public bool InitOnly => FieldInfo.IsInitOnly;

    /// <summary>
    /// A field has no index, so args is ignored here and in SetValue.
    /// </summary>
    public object? GetValue(object? instance, params object?[]? args) => FieldInfo.GetValue(instance);

    public void SetValue(object? instance, object? value, params object?[]? args) => FieldInfo.SetValue(instance, value);
}

public sealed class PropertyMemberInfo(MemberInfo member) : IPropertyMemberInfo
{
    public PropertyInfo PropertyInfo { get; } = (PropertyInfo)member;
    public MemberInfo MemberInfo => PropertyInfo;
    public MemberType MemberType => MemberType.Property;
    public Type Type => PropertyInfo.PropertyType;
    /// <summary>
    /// One accessor is enough to tell, because a property's accessors are both static or both not.
    /// Non-public accessors count too.
    /// </summary>
    public bool IsStatic => (PropertyInfo.GetMethod ?? PropertyInfo.SetMethod) is { IsStatic: true };
    public bool CanRead => PropertyInfo.CanRead;
    public bool CanWrite => PropertyInfo.CanWrite;

    /// <summary>
    /// A property without a getter gives null, which a caller can't tell from a stored null unless
    /// it asks CanRead.
    /// </summary>
    public object? GetValue(object? instance, params object?[]? args) => CanRead ? PropertyInfo.GetValue(instance, args) : null;

    public void SetValue(object? instance, object? value, params object?[]? args)
    {
        // Without a setter the value is dropped and no error is raised. An init accessor counts as
        // a setter here.
        if (CanWrite)
            PropertyInfo.SetValue(instance, value, args);
    }
}

public sealed class MethodMemberInfo(MemberInfo member) : IMethodMemberInfo
{
    public MethodInfo MethodInfo { get; } = (MethodInfo)member;
    /// <summary>
    /// Read once when the entry is built, so that selecting among overloads does not ask reflection
    /// for the parameters again.
    /// </summary>
    public IReadOnlyList<ParameterInfo> Parameters { get; } = ((MethodInfo)member).GetParameters().AsReadOnly();
    public MemberInfo MemberInfo => MethodInfo;
    public MemberType MemberType => MemberType.Method;
    public Type Type => MethodInfo.GetType();
    public Type ReturnType => MethodInfo.ReturnType;
    public bool IsStatic => MethodInfo.IsStatic;

    /// <summary>
    /// An exception thrown inside the method reaches the caller wrapped in a
    /// TargetInvocationException.
    /// </summary>
    public object? Invoke(object? instance, params object?[]? args) => MethodInfo.Invoke(instance, args);

    /// <summary>
    /// Reading the value runs the method with all its side effects; a void method gives null.
    /// </summary>
    public object? GetValue(object? instance, params object?[]? args) => Invoke(instance, args);

    public void SetValue(object? instance, object? value, params object?[]? args) =>
        throw new NotSupportedException("Unable execute SetValue() from MethodMemberInfo it is not supported");
}

public sealed class EventMemberInfo(MemberInfo member) : IEventMemberInfo
{
    public EventInfo EventInfo { get; } = (EventInfo)member;
    public MemberInfo MemberInfo => EventInfo;
    public MemberType MemberType => MemberType.Event;
    public Type Type => EventInfo.EventHandlerType!;
    public bool IsStatic => EventInfo.AddMethod is { IsStatic: true };

    /// <summary>
    /// Reflection needs a public add accessor for this and throws InvalidOperationException without
    /// one.
    /// </summary>
    public void AddEventHandler(object? target, Delegate handler) => EventInfo.AddEventHandler(target, handler);

    public void RemoveEventHandler(object? target, Delegate handler) => EventInfo.RemoveEventHandler(target, handler);

    public object? GetValue(object? instance, params object?[]? args) =>
        throw new NotSupportedException("Unable execute GetValue() from EventMemberInfo it is not supported");

    public void SetValue(object? instance, object? value, params object?[]? args) =>
        throw new NotSupportedException("Unable execute SetValue() from EventMemberInfo it is not supported");
}
