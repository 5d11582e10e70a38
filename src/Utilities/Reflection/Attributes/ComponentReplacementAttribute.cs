namespace Kelvane.Reflection.Attributes;

/// <summary>Names the component type that the marked type stands in for.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ComponentReplacementAttribute(Type componentType) : Attribute
{
    public Type ComponentType { get; } = componentType;
}
