using System.Xml.Linq;

namespace Garnock.Serialization.Xml;

/// <summary>A remark on one place of the configuration.</summary>
public sealed record ConfigNote(SourceLocation Location, string Message)
{
    public override string ToString() => $"{Location}: {Message}";
}

/// <summary>What one read of a document has to say beside its result. Pass a new one to each read.</summary>
public sealed class ReadReport
{
    private readonly HashSet<XObject> _read = [];
    private readonly Dictionary<object, XNode> _sources = new(ReferenceEqualityComparer.Instance);
    private readonly List<ConfigNote> _warnings = [];
    private XElement? _root;
    private XObject? _cursor;

    /// <summary>Broken values and elements that were replaced by their fallbacks.</summary>
    public IReadOnlyList<ConfigNote> Warnings => _warnings;

    /// <summary>Why and where the read threw, if it did.</summary>
    public ConfigNote? Failure { get; private set; }

    /// <summary>The elements, attributes and text that no reader took: misspelt, misplaced or repeated.</summary>
    public IReadOnlyList<ConfigNote> Unread => _root is null ? [] : [.. FindUnread(_root)];

    /// <summary>Where a prototype, or any record nested in one, is written.</summary>
    public SourceLocation LocationOf(object prototype) => SourceLocation.Of(_sources.GetValueOrDefault(prototype));

    /// <summary>Where one attribute of a prototype is written, which for a section that several files share may be
    /// another file than the prototype's.</summary>
    public SourceLocation LocationOf(object prototype, string attribute)
    {
        var source = _sources.GetValueOrDefault(prototype);
        return SourceLocation.Of((XObject?)(source as XElement)?.Attribute(attribute) ?? source);
    }

    internal void Begin(XElement root) => _cursor = _root = root;

    /// <summary>Moves the place that the next warning or failure is blamed on.</summary>
    internal void PointAt(XObject place) => _cursor = place;

    internal void PointAtSourceOf(object prototype) => _cursor = _sources.GetValueOrDefault(prototype);

    internal void MarkRead(XObject place)
    {
        _read.Add(place);
        PointAt(place);
    }

    internal void MarkSource(object prototype, XNode source)
    {
        _read.Add(source);
        _sources[prototype] = source;
    }

    internal void Warn(string message) => _warnings.Add(new ConfigNote(SourceLocation.Of(_cursor), message));

    internal void Fail(Exception error) => Failure = new ConfigNote(SourceLocation.Of(error, _cursor), error.Message);

    private IEnumerable<ConfigNote> FindUnread(XElement element)
    {
        foreach (var attribute in element.Attributes().Where(attribute => !_read.Contains(attribute)))
        {
            yield return new ConfigNote(
                SourceLocation.Of(attribute), $"Attribute \"{element.Name}.{attribute.Name}\" is not read.");
        }

        foreach (var text in element.Nodes().OfType<XText>().Where(text => !string.IsNullOrWhiteSpace(text.Value)))
            yield return new ConfigNote(SourceLocation.Of(text), $"Text in \"{element.Name}\" is not read.");

        foreach (var note in element.Elements().SelectMany(FindUnreadChild))
            yield return note;
    }

    private IEnumerable<ConfigNote> FindUnreadChild(XElement child) => _read.Contains(child)
        ? FindUnread(child)
        : [new ConfigNote(SourceLocation.Of(child), $"Node \"{child.Name}\" in \"{child.Parent!.Name}\" is not read.")];
}
