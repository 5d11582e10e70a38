using System.Collections.Concurrent;

namespace Kelvane.Reflection;

/// <summary>Remembers which types can be used as a <typeparamref name="T"/>.</summary>
public static class TypeCache<T>
{
    public static readonly Type MyType = typeof(T);

    private static readonly ConcurrentDictionary<Type, bool> AssignableFromCache = [];

    public static bool IsAssignableFrom(Type type) =>
        AssignableFromCache.GetOrAdd(type, static each => MyType.IsAssignableFrom(each));
}
