using System.Globalization;
using System.Xml.Linq;

namespace Garnock.Serialization.Xml;

/// <summary>
/// One node of the configuration document, as the item readers see it. Everything is read through it, which is how
/// the report learns what was left unread and where a failure happened. Comments and text count as nodes.
/// </summary>
internal sealed class ConfigNode(XNode node, DictionaryLinker linker, ReadReport? report)
{
    public string Name => node switch
    {
        XElement element => element.Name.LocalName,
        XComment => "#comment",
        _ => "#text",
    };

    public string String(string name) =>
        Attribute(name) ?? throw Failure($"Node \"{Name}' should contain attribute \"{name}'.");

    public string String(string name, string fallback) => Attribute(name) ?? fallback;

    public int Int(string name) => ParseInt(name, String(name));

    /// <summary>Unlike the other fallbacks, this one doesn't cover a malformed value.</summary>
    public int Int(string name, int fallback) => Attribute(name) is { } text ? ParseInt(name, text) : fallback;

    public bool Bool(string name) => bool.TryParse(String(name), out var value) ? value : throw Malformed(name, "bool");

    public bool Bool(string name, bool fallback) => Lenient(name, fallback, Bool);

    public double Double(string name) =>
        double.TryParse(String(name), XmlSerialization.FormatProvider, out var value) ? value : throw Malformed(name, "double");

    public double Double(string name, double fallback) => Lenient(name, fallback, Double);

    /// <summary>A name that the enumeration doesn't have fails with the platform's own error, as an overflowing number does.</summary>
    public T Enum<T>(string name) where T : struct, Enum => System.Enum.Parse<T>(String(name), ignoreCase: true);

    public T Enum<T>(string name, T fallback) where T : struct, Enum =>
        Lenient(name, fallback, _ => System.Enum.TryParse<T>(String(name), ignoreCase: true, out var value)
            ? value
            : throw Malformed(name, typeof(T).Name));

    /// <summary>
    /// The expression is kept as written and parsed on first use. Only a read with a report looks at it, so that the
    /// bake names a mistyped price while a running game loads the document as it comes.
    /// </summary>
    public ABInt AB(string name)
    {
        var value = new ABInt { Expression = String(name) };
        if (report is not null && !IsWellFormed(value))
            Warn(Malformed(name, "int32 or int32#int32"));

        return value;
    }

    public int LinkId(string childName) => Child(childName).Int("linkId");

    /// <summary>A required child element.</summary>
    public T Object<T>(string name, Func<ConfigNode, T> read) where T : class => Child(name).Read(read)!;

    /// <summary>An optional child element; null when it is absent.</summary>
    public T? OptionalObject<T>(string name, Func<ConfigNode, T> read) where T : class => FindChild(name)?.Read(read);

    /// <summary>
    /// The first node inside a required wrapper element. A node that the reader doesn't know gives null, and a warning,
    /// so that the bake refuses what the running game would take as read.
    /// </summary>
    public T Inner<T>(string name, Func<ConfigNode, T?> read) where T : class
    {
        var inner = Child(name).FirstItem();
        var item = inner.Read(read);
        if (item is null)
            Warn(inner.Unexpected(name));

        return item!;
    }

    /// <summary>The nodes inside an optional child element, less those that the reader doesn't know.</summary>
    public PrivateList<T> List<T>(string name, Func<ConfigNode, T?> read) where T : class
    {
        var items = new List<T>();
        foreach (var child in ItemsOf(name))
        {
            if (child.Read(read) is { } item)
                items.Add(item);
        }

        return new PrivateList<T>(items);
    }

    /// <summary>The nodes inside an optional child element, by key. An unknown node or a repeated key fails.</summary>
    public PrivateDictionary<TKey, T> Keyed<TKey, T>(
        string name, Func<ConfigNode, T?> read, Func<T, TKey> keyOf, string? lookupName = null)
        where TKey : notnull
        where T : class
    {
        var items = new Dictionary<TKey, T>();
        foreach (var child in ItemsOf(name))
        {
            var item = child.Read(read) ?? throw child.Unexpected(name);
            if (!items.TryAdd(keyOf(item), item))
                throw child.DuplicateKey(keyOf(item), name);
        }

        return new PrivateDictionary<TKey, T>(items, lookupName ?? name);
    }

    /// <summary>Turns any failure inside into null and a warning. Links that were registered before the failure still run.</summary>
    public T? Tolerate<T>(Func<T?> read) where T : class
    {
        try
        {
            return read();
        }
        catch (Exception error)
        {
            report?.Warn(error.Message);
            return null;
        }
    }

    /// <summary>Has a reference filled in after the whole document is read. Its id is read only then.</summary>
    public void Link(string linkName, Action<Dictionary> resolve) => linker.CreateLink(
        dictionary =>
        {
            report?.PointAt(node);
            resolve(dictionary);
        },
        linkName);

    /// <summary>Links the one reference of an item, and returns the item.</summary>
    public T Link<T>(T item, string linkName, Action<T, Dictionary> resolve)
    {
        Link(linkName, dictionary => resolve(item, dictionary));
        return item;
    }

    public DictionaryFormatException Failure(string message)
    {
        report?.PointAt(node);
        return new DictionaryFormatException(message);
    }

    /// <summary>An item of one family where the list holds another fails as a cast does.</summary>
    public InvalidCastException WrongKind(Type expected)
    {
        report?.PointAt(node);
        return new InvalidCastException($"Node \"{Name}\" is not a {expected.Name}.");
    }

    /// <summary>The platform's own error, with no message of ours.</summary>
    public ArgumentOutOfRangeException OutOfRange()
    {
        report?.PointAt(node);
        return new ArgumentOutOfRangeException();
    }

    public DictionaryFormatException Malformed(string attributeName, string expected) =>
        new($"Attribute \"{Name}.{attributeName}\" should be {expected}.");

    private DictionaryFormatException Unexpected(string parentName) =>
        Failure($"Node \"{parentName}\" should not contain node \"{Name}\".");

    /// <summary>A repeated key fails as adding it twice to a map does, not as a typing error.</summary>
    private ArgumentException DuplicateKey(object key, string sectionName)
    {
        report?.PointAt(node);
        return new ArgumentException($"Key '{key}' occurs twice in '{sectionName}'.");
    }

    private T? Read<T>(Func<ConfigNode, T?> read) where T : class
    {
        var item = read(this);
        if (item is not null)
            report?.MarkSource(item, node);

        return item;
    }

    private string? Attribute(string name)
    {
        if (node is not XElement element)
            throw Failure($"Node \"{node.Parent?.Name}\" should contain only elements, not \"{Name}\".");
        if (element.Attribute(name) is not { } attribute)
            return null;

        report?.MarkRead(attribute);
        return attribute.Value;
    }

    private static bool IsWellFormed(ABInt value)
    {
        try
        {
            value.GetValue(abGroup: 0);
            return true;
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            return false;
        }
    }

    /// <summary>A number too large for int32 is no typing error: it fails with the platform's overflow error.</summary>
    private int ParseInt(string name, string text)
    {
        try
        {
            return int.Parse(text, NumberStyles.Integer, XmlSerialization.FormatProvider);
        }
        catch (FormatException)
        {
            throw Malformed(name, "int32");
        }
    }

    private T Lenient<T>(string name, T fallback, Func<string, T> read)
    {
        try
        {
            return Attribute(name) is null ? fallback : read(name);
        }
        catch (DictionaryFormatException error)
        {
            Warn(error);
            return fallback;
        }
    }

    private void Warn(DictionaryFormatException error) => report?.Warn(error.Message);

    private ConfigNode Child(string name) =>
        FindChild(name) ?? throw Failure($"Node \"{Name}\" should contain node \"{name}\".");

    private ConfigNode? FindChild(string name)
    {
        if ((node as XElement)?.Element(name) is not { } child)
            return null;

        report?.MarkRead(child);
        return new ConfigNode(child, linker, report);
    }

    private IEnumerable<ConfigNode> ItemsOf(string childName) => FindChild(childName)?.Items() ?? [];

    private ConfigNode FirstItem() => Items().FirstOrDefault() ?? throw Failure($"Node \"{Name}\" should not be empty.");

    private IEnumerable<ConfigNode> Items()
    {
        for (var child = ((XElement)node).FirstNode; child is not null; child = child.NextNode)
        {
            if (child is not XText text || !string.IsNullOrWhiteSpace(text.Value))
                yield return new ConfigNode(child, linker, report);
        }
    }
}
