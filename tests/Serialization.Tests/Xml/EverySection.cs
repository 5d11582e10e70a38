using Garnock.Serialization.Xml;

namespace Garnock.Serialization.Tests.Xml;

/// <summary>A small, valid document that holds every section and every kind of element.</summary>
internal static class EverySection
{
    public static string Text { get; } = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Xml", "EverySection.xml"));

    public static Dictionary Read(string? text = null, ReadReport? report = null) =>
        XmlSerialization.DeserializeDictionaryFromString(text ?? Text, DictionaryLinkerMode.Normal, report);

    /// <summary>The text with the first occurrence of a piece replaced. In both pieces ' stands for ".</summary>
    public static string With(string piece, string replacement) =>
        Text.Remove(IndexOf(piece), piece.Length).Insert(IndexOf(piece), replacement.Replace('\'', '"'));

    public static int LineOf(string piece) => Text.AsSpan(0, IndexOf(piece)).Count('\n') + 1;

    private static int IndexOf(string piece)
    {
        var index = Text.IndexOf(piece.Replace('\'', '"'), StringComparison.Ordinal);
        Assert.True(index >= 0, $"The document has no {piece}");
        return index;
    }
}
