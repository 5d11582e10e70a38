using System.Xml;
using Garnock.Domain.Props;
using Garnock.Serialization.Xml;
using Hollowmere.Baker.Texts;

namespace Hollowmere.Baker.Checks;

/// <summary>
/// Fails the bake on content that would load and then go wrong in play. The reader forgives much (a misspelt price is no
/// price), and the rules and the client count on many things that the format doesn't enforce.
/// </summary>
internal sealed class ContentChecks : Family
{
    public override bool IsLate => true;

    public override IEnumerable<Job> Jobs(ContentFolder content) =>
    [
        new Job("Content checks", bake =>
        {
            var pictures = bake.Baked.Where(item => item.Kind == ItemKind.Sprite)
                .ToDictionary(item => item.Name, item => item.Digest, StringComparer.OrdinalIgnoreCase);
            Run(bake, pictures.ContainsKey, pictures.GetValueOrDefault);
        }),
    ];

    /// <param name="pictureOf">The digest of a sprite's pixels, or null when there is no such sprite.</param>
    public static void Run(BakeContext bake, Func<string, bool> hasSprite, Func<string, string?>? pictureOf = null)
    {
        var report = new ReadReport();
        if (Read(bake, report) is not { } config)
            return;

        var notes = report.Warnings.Concat(report.Unread).ToList();
        notes.ForEach(note => bake.Error(note.Location.File, note.Location.Line, note.Message));
        if (notes.Count > 0)
            return;

        var inspection = new Inspection(bake, config, report);
        Check[] checks =
        [
            new ArtCheck(inspection, hasSprite, pictureOf ?? (_ => null)), new TextCheck(inspection, TextSheets.Read(bake)), new NameCheck(inspection),
            new BuildingCheck(inspection), new SupplyCheck(inspection), new OrderCheck(inspection), new RewardCheck(inspection),
            new QuestCheck(inspection), new MineCheck(inspection), new TownCheck(inspection),
        ];
        foreach (var check in checks)
            check.Run();
    }

    private static Dictionary? Read(BakeContext bake, ReadReport report)
    {
        try
        {
            var root = ConfigDocument.Join(bake.List("config", "*.xml").Select(file => (file, bake.ReadText(file))));
            return XmlSerialization.DeserializeDictionary(root, report: report);
        }
        catch (XmlException syntax)
        {
            bake.Error(syntax.SourceUri ?? Check.ConfigFolder, syntax.LineNumber, syntax.Message);
        }
        catch (Exception) when (report.Failure is { Location: var (file, line) } failure)
        {
            bake.Error(file.Length > 0 ? file : Check.ConfigFolder, line, failure.Message.ReplaceLineEndings(" "));
        }

        return null;
    }
}
