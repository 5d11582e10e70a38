using System.Xml;
using System.Xml.Linq;

namespace Garnock.Serialization.Xml;

/// <summary>A place in the configuration's source. The file is empty and the line 0 where they are not known.</summary>
public readonly record struct SourceLocation(string File, int Line)
{
    public static SourceLocation Of(XObject? place) => new(FileOf(place), LineOf(place));

    public override string ToString() => $"{File}({Line})";

    internal static SourceLocation Of(Exception error, XObject? place) =>
        error is XmlException syntax ? new(syntax.SourceUri ?? "", syntax.LineNumber) : Of(place);

    /// <summary>Unlike a base URI, the mark survives when the element is moved into another document.</summary>
    internal static void Mark(XObject place, string file) => place.AddAnnotation(new SourceFile(file));

    private static string FileOf(XObject? place)
    {
        for (var current = place; current is not null; current = current.Parent)
        {
            if (current.Annotation<SourceFile>() is { } file)
                return file.Name;
        }

        return place?.BaseUri ?? "";
    }

    private static int LineOf(XObject? place) => place switch
    {
        null => 0,
        IXmlLineInfo info when info.HasLineInfo() => info.LineNumber,
        _ => LineOf(place.Parent),
    };

    private sealed record SourceFile(string Name);
}
