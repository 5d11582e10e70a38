using System.Collections.Concurrent;

namespace Kelvane.Engine;

/// <summary>
/// Marks a static method that builds a data record: what <see cref="TemplateAttribute"/> is to nodes, for assets.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class RecordAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}

/// <summary>
/// The data records that are described in code. <c>Templates.Register(assembly)</c> finds them. Names ignore case.
/// </summary>
public static class Records
{
    private static readonly ConcurrentDictionary<string, Func<Asset>> Builders = new(StringComparer.OrdinalIgnoreCase);

    public static IEnumerable<string> Names => Builders.Keys.Order(StringComparer.Ordinal);

    public static void Register(string name, Func<Asset> build)
    {
        Builders[name] = build;
        GameLoop.Service<Built>().ByName.Remove(name);
    }

    public static bool Contains(string name) => Builders.ContainsKey(name);

    /// <summary>The record, built once in each run of the engine.</summary>
    public static Asset Get(string name)
    {
        var built = GameLoop.Service<Built>().ByName;
        if (built.TryGetValue(name, out var record))
            return record;
        if (!Builders.TryGetValue(name, out var build))
            throw new KeyNotFoundException($"No record is named '{name}'.");

        record = build();
        if (record.Name.Length == 0)
            record.Name = Path.GetFileNameWithoutExtension(name);
        return built[name] = record;
    }

    internal static bool TryAdd(string name, Func<Asset> build) => Builders.TryAdd(name, build);

    private sealed class Built : EngineService
    {
        public Dictionary<string, Asset> ByName { get; } = new(StringComparer.OrdinalIgnoreCase);
    }
}
