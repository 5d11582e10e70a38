/*
 * Looks attributes up through one call, Attribute.GetCustomAttributes, whether the caller holds a
 * reflection MemberInfo (a Type is one too) or an IMemberInfo entry. The overloads for an entry
 * unwrap its MemberInfo and hand over to those for MemberInfo; the forms for a single attribute
 * take the first element of the array, and the generic ones cast it. Nothing is cached here, so
 * each call goes back to reflection.
 */
using System.Reflection;
using Kelvane.Reflection.TypeMembers;

namespace Kelvane.Reflection;

/// <summary>Finds the attributes of a type, a member or a member entry. Attributes of derived classes count.</summary>
public static class AttributesUtilities
{
    public static Attribute[] GetCustomAttributes(MemberInfo provider, Type attributeType, bool inherit = false)
    {
        ArgumentNullException.ThrowIfNull(provider);
        // Unlike the instance method on MemberInfo, this static one honours inherit for properties
        // and events too.
        return Attribute.GetCustomAttributes(provider, attributeType, inherit);
    }

    /// <summary>
    /// Several matches are no error: the first in the array is returned, in an order that
    /// reflection does not promise. Without a match the result is null.
    /// </summary>
    public static Attribute? GetCustomAttribute(MemberInfo provider, Type attributeType, bool inherit = false) =>
        GetCustomAttributes(provider, attributeType, inherit).FirstOrDefault();

    /// <summary>
    /// The cast can't fail, because the lookup has already filtered by typeof(T).
    /// </summary>
    public static T? GetCustomAttribute<T>(MemberInfo provider, bool inherit = false) where T : Attribute =>
        (T?)GetCustomAttribute(provider, typeof(T), inherit);

    public static Attribute[] GetCustomAttributes(this IMemberInfo provider, Type attributeType, bool inherit = false)
    {
        ArgumentNullException.ThrowIfNull(provider);
        // The argument is typed MemberInfo, so this binds to the overload above and does not call
        // itself.
        return GetCustomAttributes(provider.MemberInfo, attributeType, inherit);
    }

    public static Attribute? GetCustomAttribute(this IMemberInfo provider, Type attributeType, bool inherit = false) =>
        GetCustomAttributes(provider, attributeType, inherit).FirstOrDefault();

    public static T? GetCustomAttribute<T>(this IMemberInfo provider, bool inherit = false) where T : Attribute =>
        (T?)GetCustomAttribute(provider, typeof(T), inherit);

    // The short names can extend MemberInfo too: the long ones would clash with the base library's.
    public static Attribute[] GetAttributes(this MemberInfo provider, Type attributeType, bool inherit = false) =>
        GetCustomAttributes(provider, attributeType, inherit);

    public static Attribute? GetAttribute(this MemberInfo provider, Type attributeType, bool inherit = false) =>
        GetCustomAttribute(provider, attributeType, inherit);

    public static T? GetAttribute<T>(this MemberInfo provider, bool inherit = false) where T : Attribute =>
        GetCustomAttribute<T>(provider, inherit);

    public static Attribute[] GetAttributes(this IMemberInfo provider, Type attributeType, bool inherit = false) =>
        GetCustomAttributes(provider, attributeType, inherit);

    public static Attribute? GetAttribute(this IMemberInfo provider, Type attributeType, bool inherit = false) =>
        GetCustomAttribute(provider, attributeType, inherit);

    public static T? GetAttribute<T>(this IMemberInfo provider, bool inherit = false) where T : Attribute =>
        GetCustomAttribute<T>(provider, inherit);
}
