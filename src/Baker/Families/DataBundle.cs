using System.Xml.Linq;
using Hollowmere.Client.Assets.Catalogue;
using Kelvane.Engine;

namespace Hollowmere.Baker.Families;

/// <summary>
/// The bundle through which the game reaches templates and records. They live in its code, so each entry is empty and stands
/// for the one that is registered under its path.
/// </summary>
internal sealed class DataBundle : Family
{
    private const string Bundle = "data";

    public override bool IsCached => false;

    public override IEnumerable<Job> Jobs(ContentFolder content) => [new Job(Bundle, Bake)];

    private static void Bake(BakeContext bake)
    {
        Templates.Register(typeof(BuildingCatalogue).Assembly);
        var declared = Templates.Names.Concat(Records.Names)
            .Where(name => name.StartsWith("Assets/", StringComparison.OrdinalIgnoreCase));
        foreach (var path in declared.Union(BuildingLinks(bake).Select(BuildingCatalogue.TemplatePath)))
            bake.AddAsset(Bundle, path, []);
    }

    private static IEnumerable<string> BuildingLinks(BakeContext bake) => bake.List("config", "*.xml")
        .SelectMany(file => XElement.Parse(bake.ReadText(file)).Elements("buildings").Elements().Elements("assetLink").Attributes("path"))
        .Select(path => path.Value);
}
