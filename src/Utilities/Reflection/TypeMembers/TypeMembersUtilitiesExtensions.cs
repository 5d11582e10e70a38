/*
 * Offers the lists of TypeMembersUtilities as extension methods on Type and picks single entries
 * out of them. GetMemberInfo with a name gives all overloads, from which SelectMethod takes the
 * one with the wanted parameter types. The pickers that take a predicate give null when nothing
 * fits, as does First, while SelectMethod with types throws.
 */
namespace Kelvane.Reflection.TypeMembers;

public static class TypeMembersUtilitiesExtensions
{
    private const MemberFlag DefaultFlags = TypeMembersUtilities.DefaultFlags;

    public static IReadOnlyList<IMemberInfo> GetMemberInfo(this Type type, string name, MemberFlag flags = DefaultFlags) =>
        TypeMembersUtilities.GetMemberInfo(type, name, flags);

    public static IReadOnlyList<IMemberInfo> GetMembersInfo(this Type type, MemberFlag flags = DefaultFlags) =>
        TypeMembersUtilities.GetMembersInfo(type, flags);

    public static IReadOnlyList<IFieldMemberInfo> GetFieldsInfo(this Type type, MemberFlag flags = DefaultFlags) =>
        TypeMembersUtilities.GetFieldsInfo(type, flags);

    public static IReadOnlyList<IPropertyMemberInfo> GetPropertiesInfo(this Type type, MemberFlag flags = DefaultFlags) =>
        TypeMembersUtilities.GetPropertiesInfo(type, flags);

    public static IReadOnlyList<IMethodMemberInfo> GetMethodsInfo(this Type type, MemberFlag flags = DefaultFlags) =>
        TypeMembersUtilities.GetMethodsInfo(type, flags);

    public static IReadOnlyList<IEventMemberInfo> GetEventsInfo(this Type type, MemberFlag flags = DefaultFlags) =>
        TypeMembersUtilities.GetEventsInfo(type, flags);

    public static T? First<T>(this IReadOnlyList<IMemberInfo> members) where T : class, IMemberInfo =>
        members.OfType<T>().FirstOrDefault();

    /// <summary>The first entry for which the predicate holds.</summary>
    public static IMemberInfo? Select(this IReadOnlyList<IMemberInfo> members, Func<IMemberInfo, bool> predicate) =>
        members.FirstOrDefault(predicate);

    /// <summary>
    /// Other kinds of entry are filtered out first, so the predicate sees only methods.
    /// </summary>
    public static IMethodMemberInfo? SelectMethod(this IReadOnlyList<IMemberInfo> members, Func<IMethodMemberInfo, bool> predicate) =>
        members.OfType<IMethodMemberInfo>().FirstOrDefault(predicate);

    /// <summary>The overload with exactly these parameter types.</summary>
    public static IMethodMemberInfo SelectMethod(this IReadOnlyList<IMemberInfo> members, params IReadOnlyCollection<Type> types)
    {
        // GetMemberInfo gives an empty list for an unknown name. It must be caught here, because
        // the message below reads members[0].
        if (members.Count == 0)
            throw new NotSupportedException("Unsupported signature.");
        // The types must be equal and in the same order; no conversion is tried, so int does not
        // find a parameter of type long. With no types given, this finds the overload without
        // parameters.
        if (members.SelectMethod(method => method.Parameters.Select(p => p.ParameterType).SequenceEqual(types)) is { } overload)
            return overload;

        var owner = members[0].Type.Name;
        throw new NotSupportedException(types.Count == 0
            ? $"Unsupported signature {owner}"
            : $"Unsupported signature ({string.Join(", ", types.Select(type => type.Name))}) in {owner}");
    }

    /// <summary>
    /// The types come from the method behind the delegate, not from the delegate type. An
    /// Action&lt;string&gt; made from a method that takes object gives object.
    /// </summary>
    public static Type[] GetArgumentsTypes(this Delegate callable) =>
        [.. callable.Method.GetParameters().Select(parameter => parameter.ParameterType)];
}
