/*
 * Times the parsing of the configuration alone. The embedded files under "config/" are joined into
 * one string when the class is constructed, in ordinal order of their keys so that the document
 * doesn't depend on the order of enumeration.
 */
using BenchmarkDotNet.Attributes;
using Garnock.Serialization.Xml;
using Hollowmere.Server;

namespace Hollowmere.Benchmarks;

/// <summary>Reading the shipped configuration, as the client does at every start.</summary>
public class ConfigurationBenchmarks
{
    private readonly string _document = ConfigDocument.Join(ServerContent.ReadEmbeddedFiles()
        .Where(file => file.Key.StartsWith("config/", StringComparison.Ordinal))
        .OrderBy(file => file.Key, StringComparer.Ordinal)
        .Select(file => (file.Key, file.Value))).ToString();

    [Benchmark]
    public Dictionary ReadDocument() => XmlSerialization.DeserializeDictionaryFromString(_document);
}
