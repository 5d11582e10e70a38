using System.Xml.Linq;
using Kelvane.Engine;

namespace Hollowmere.Baker.Offers;

/// <summary>
/// A bundle for each look of the offers window, downloaded by the game from beside the others. Its one entry names the
/// template of the look, which lives in the game's code.
/// </summary>
internal sealed class OfferViewBundles : Family
{
    private const string EntryFormat = "assets/gameresources/ui/specialoffers/{0}.prefab";
    private const string FileFormat = "Bundles/SpecialOffers/Standalone/{0}";
    private const string TemplateFormat = "SpecialOffers/{0}";

    // The bundle's format is the engine's, which the cache doesn't watch.
    public override bool IsCached => false;

    public override IEnumerable<Job> Jobs(ContentFolder content) => [new Job("SpecialOffers", Bake)];

    private static void Bake(BakeContext bake)
    {
        foreach (var view in Views(bake))
        {
            var writer = new BundleWriter();
            writer.AddReference(string.Format(EntryFormat, view), string.Format(TemplateFormat, view));
            bake.AddFile(string.Format(FileFormat, view), writer.ToArray());
        }
    }

    private static IEnumerable<string> Views(BakeContext bake) => bake.List("config", "*.xml")
        .SelectMany(file => XElement.Parse(bake.ReadText(file)).Elements("offerViewAssetLinks").Elements("view").Attributes("assetLink"))
        .Select(link => link.Value)
        .Distinct();
}
