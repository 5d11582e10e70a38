using System.Xml;
using System.Xml.Linq;

namespace Garnock.Serialization.Xml;

/// <summary>Makes the XML tree of the configuration, from one text or from the files that it is authored in.</summary>
public static class ConfigDocument
{
    /// <summary>A document type's entities are expanded, up to ten million characters; nothing outside the text is fetched.</summary>
    private static readonly XmlReaderSettings Settings = new()
    {
        DtdProcessing = DtdProcessing.Parse,
        MaxCharactersFromEntities = 10_000_000,
        XmlResolver = null,
        IgnoreWhitespace = true,
    };

    /// <summary>
    /// Joins files into one document that remembers their names and lines. Sections of one name become one section,
    /// in the order of the files. Comments are dropped: in most lists the reader takes them for broken items.
    /// </summary>
    /// <exception cref="XmlException">A file is not well-formed; the exception's source URI is the file's name.</exception>
    public static XElement Join(IEnumerable<(string Name, string Text)> files)
    {
        var joined = new XElement("config");
        foreach (var (name, text) in files)
        {
            var root = Parse(text, LoadOptions.SetLineInfo, name);
            root.DescendantNodes().OfType<XComment>().Remove();
            foreach (var element in root.Descendants())
            {
                SourceLocation.Mark(element, name);
                foreach (var attribute in element.Attributes())
                    SourceLocation.Mark(attribute, name);
            }

            Merge(root, joined);
        }

        return joined;
    }

    internal static XElement Parse(string text, LoadOptions options, string fileName = "")
    {
        using var reader = XmlReader.Create(new StringReader(text), Settings, fileName);
        return XDocument.Load(reader, options).Root!;
    }

    private static void Merge(XElement source, XElement target)
    {
        // Moved, not copied, so that an attribute blames its own file and line rather than the section's first.
        foreach (var attribute in source.Attributes().ToList())
        {
            attribute.Remove();
            target.Attribute(attribute.Name)?.Remove();
            target.Add(attribute);
        }

        // A node that still has a parent would be copied when added, and a copy forgets its line.
        var nodes = source.Nodes().ToList();
        source.RemoveNodes();
        foreach (var node in nodes)
        {
            if (node is XElement element && IsSection(element, target) && target.Element(element.Name) is { } section)
                Merge(element, section);
            else
                target.Add(node);
        }
    }

    private static bool IsSection(XElement element, XElement parent) => parent.Parent is null || element.Name == "uiSettings";
}
