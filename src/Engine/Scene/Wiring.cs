using System.Collections;
using System.Reflection;

namespace Kelvane.Engine;

/// <summary>
/// Marks a field or auto-property that the template sets. It needs no initializer, and every clone takes it over.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class WiredAttribute : Attribute
{
    /// <summary>The template may leave it unset. A field of a nullable type is optional anyway.</summary>
    public bool Optional { get; init; }
}

/// <summary>Marks run-time state, such as a cache, that a clone starts afresh with.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotClonedAttribute : Attribute;

public static class Wiring
{
    /// <summary>Lists, as "Node/Path: Type.field", the required wired fields in a tree that are null or hold a null.</summary>
    public static List<string> FindUnset(Node root)
    {
        var nullability = new NullabilityInfoContext();
        var unset = new List<string>();
        foreach (var component in root.GetAllInChildren<Component>(includeInactive: true))
        {
            foreach (var field in ComponentType.FieldsOf(component.GetType()))
            {
                if (ComponentType.AttributeOf<WiredAttribute>(field) is not { Optional: false })
                    continue;
                if (IsUnset(field.GetValue(component), nullability.Create(field)))
                    unset.Add($"{component.Node.Path}: {component.GetType().Name}.{NameOf(field)}");
            }
        }

        return unset;
    }

    private static string NameOf(FieldInfo field) => ComponentType.PropertyOf(field)?.Name ?? field.Name;

    private static bool IsUnset(object? value, NullabilityInfo declared)
    {
        if (value is null)
            return declared.ReadState != NullabilityState.Nullable;

        var element = declared.ElementType ?? declared.GenericTypeArguments.FirstOrDefault();
        return value is IList list && element?.ReadState == NullabilityState.NotNull && list.Cast<object?>().Contains(null);
    }
}
