/*
 * Reads museum collections and their artifacts. A collection's costs are a list of plain numbers,
 * and each artifact pairs a stand id with a product that a node.Link callback sets from its id.
 */
namespace Garnock.Serialization.Xml;

public static partial class XmlSerialization
{
    private static MuseumCollectionProp ReadMuseumCollecion(ConfigNode node) => new()
    {
        Id = node.Int("id"),
        Name = node.String("name"),
        Costs = node.List("collectionCashCost", ReadIntItem),
        TabId = node.Int("tabId"),
        Artifacts = node.List("artifacts", ReadMuseumItem),
    };

    private static MuseumItem ReadMuseumItem(ConfigNode node) => node.Link(
        new MuseumItem { StandId = node.Int("standId") },
        "Artifact", (item, all) => item.Product = all.Products[node.Int("productId")]);
}
