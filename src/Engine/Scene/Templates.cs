using System.Collections.Concurrent;
using System.Reflection;

namespace Kelvane.Engine;

/// <summary>
/// Marks a static method that builds a tree of nodes and returns its root, or a component of the root. A method with several
/// names may take the name as its one parameter.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}

/// <summary>The named descriptions of scenes, windows, cells and actors. Names ignore case.</summary>
public static class Templates
{
    private const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<string, Func<Node>> Builders = new(StringComparer.OrdinalIgnoreCase);
    private static readonly HashSet<Assembly> Scanned = [];

    public static IEnumerable<string> Names => Builders.Keys.Order(StringComparer.Ordinal);

    /// <summary>Registers the templates and the records of an assembly, for the life of the process.</summary>
    public static void Register(Assembly assembly)
    {
        lock (Scanned)
        {
            if (!Scanned.Add(assembly))
                return;

            foreach (var method in assembly.GetTypes().SelectMany(type => type.GetMethods(Statics)))
                Register(method);
        }
    }

    /// <summary>Registers a template whose name is known only at run time, or replaces one.</summary>
    public static void Register(string name, Func<Node> build)
    {
        Builders[name] = build;
        GameLoop.Service<Originals>().ByName.Remove(name);
    }

    public static bool Contains(string name) => Builders.ContainsKey(name);

    /// <summary>A name as it was registered, which may differ in case from the one asked for; null if there is none.</summary>
    public static string? Spelling(string name) =>
        Builders.Keys.FirstOrDefault(registered => registered.Equals(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>The shared, inert original: look at it or clone it, but don't change it.</summary>
    public static Node Get(string name)
    {
        var originals = GameLoop.Service<Originals>().ByName;
        if (!originals.TryGetValue(name, out var original) || original.IsDestroyed)
            originals[name] = original = Build(name);
        return original;
    }

    public static T Get<T>(string name) where T : class => Get(name).Require<T>();

    /// <summary>A new inert tree that is the caller's own, such as a part of another template.</summary>
    public static Node Build(string name) =>
        Builders.TryGetValue(name, out var build) ? build() : throw new KeyNotFoundException($"No template is named '{name}'.");

    private static void Register(MethodInfo method)
    {
        foreach (var name in method.GetCustomAttributes<TemplateAttribute>().Select(template => template.Name))
        {
            if (!Builders.TryAdd(name, () => SceneObjectExtensions.NodeOf((SceneObject)Invoke(method, name))))
                throw new InvalidOperationException($"Two templates are named '{name}'.");
        }

        foreach (var name in method.GetCustomAttributes<RecordAttribute>().Select(record => record.Name))
        {
            if (!Records.TryAdd(name, () => (Asset)Invoke(method, name)))
                throw new InvalidOperationException($"Two records are named '{name}'.");
        }
    }

    private static object Invoke(MethodInfo method, string name) =>
        method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, method.GetParameters().Length == 0 ? [] : [name], null)!;

    private sealed class Originals : EngineService
    {
        public Dictionary<string, Node> ByName { get; } = new(StringComparer.OrdinalIgnoreCase);
    }
}
