using System.Reflection;
using System.Text.RegularExpressions;

namespace Hollowmere.Baker.Pipeline;

/// <summary>
/// Tells which of the baker's source files a type depends on: the files that declare it, and, again and again, those
/// that declare a type or an extension method which they name. The sources are embedded in the assembly, so a
/// fingerprint always describes the code that runs.
/// </summary>
internal sealed partial class SourceGraph
{
    private const string ResourcePrefix = "source:";
    private const string GlobalUsings = "global using";

    private readonly ILookup<string, Source> _declarers;

    public SourceGraph(IEnumerable<string> texts) =>
        _declarers = texts.Select(Parse)
            .SelectMany(source => source.Declares, (source, name) => (source, name))
            .ToLookup(pair => pair.name, pair => pair.source);

    public static SourceGraph Of(Assembly assembly) => new(assembly.GetManifestResourceNames()
        .Where(name => name.StartsWith(ResourcePrefix, StringComparison.Ordinal))
        .Select(name =>
        {
            using var reader = new StreamReader(assembly.GetManifestResourceStream(name)!);
            return reader.ReadToEnd();
        }));

    public string Fingerprint(string typeName)
    {
        HashSet<Source> reached = [];
        var pending = new Stack<string>([typeName, GlobalUsings]);
        while (pending.TryPop(out var name))
        {
            foreach (var mention in _declarers[name].Where(reached.Add).SelectMany(source => source.Mentions))
                pending.Push(mention);
        }

        return Digest.OfParts(reached.Select(source => source.Digest).Order(StringComparer.Ordinal));
    }

    // A type is known by its name, a method by its name and a bracket, so that the two don't get confused.
    private static Source Parse(string text)
    {
        var code = CommentLine().Replace(text.ReplaceLineEndings("\n"), "");
        var declares = TopLevelType().Matches(code).Select(match => match.Groups[1].Value)
            .Concat(ExtensionMethod().Matches(code).Select(match => match.Groups[1].Value + "("))
            .ToHashSet();
        if (code.StartsWith(GlobalUsings, StringComparison.Ordinal))
            declares.Add(GlobalUsings);

        HashSet<string> mentions = [];
        foreach (var match in Name().EnumerateMatches(code))
        {
            var name = code.Substring(match.Index, match.Length);
            var before = code.AsSpan(0, match.Index);
            var hasArguments = code.AsSpan(match.Index + match.Length).StartsWith('(');
            if (!hasArguments || StartsConstructorCall().IsMatch(before[(before.LastIndexOf('\n') + 1)..]))
                mentions.Add(name);
            if (before.EndsWith('.'))
                mentions.Add(name + "(");
        }

        return new Source(Digest.OfParts(code), declares, mentions);
    }

    [GeneratedRegex(@"^ *//.*\n", RegexOptions.Multiline)]
    private static partial Regex CommentLine();

    [GeneratedRegex(@"^(?:[a-z]+ )*(?:class|record|struct|enum|interface) ([A-Z]\w*)", RegexOptions.Multiline)]
    private static partial Regex TopLevelType();

    [GeneratedRegex(@" ([A-Z]\w*)(?:<[\w, ]+>)?\(\s*this ")]
    private static partial Regex ExtensionMethod();

    /// <summary>What stands before the type in "new Type(" and in ": Base(".</summary>
    [GeneratedRegex(@"(?:new|:) (?:\w+\.)*\z")]
    private static partial Regex StartsConstructorCall();

    [GeneratedRegex(@"\b[A-Z]\w*")]
    private static partial Regex Name();

    private sealed record Source(string Digest, HashSet<string> Declares, HashSet<string> Mentions);
}
