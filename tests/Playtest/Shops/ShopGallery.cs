/*
 * Opens the shop's tabs and the population popup for gallery entries, mostly by tapping captions,
 * while the attributes choose the town, the level and the settling time. Materials also fills a
 * card with rows made for the picture.
 */
namespace Hollowmere.Playtests.Shops;

internal static class ShopGallery
{
    /// <summary>
    /// An attribute takes only constants, so the entries refer to this town by its name through
    /// nameof.
    /// </summary>
    private static Town Unbuilt => Towns.AfterTutorial;

    [Gallery("ShopWindow", Town = nameof(Unbuilt), Settle = 1.5f)]
    private static void Homes(Playtest game) => game.Tap("Shop");

    [Gallery("ShopWindow-community", Settle = 1.5f)]
    private static void Community(Playtest game) => game.Tap("Shop").Tap("Community");

    [Gallery("ShopWindow-materials", Town = nameof(Unbuilt))]
    private static void Materials(Playtest game)
    {
        game.OpenShop();

        // No building of the present catalogue asks for materials before it is placed.
        var element = game.ShopCard("Cottage").Node.GetInChildren<ShopMaterialRequestElement>(includeInactive: true)!;
        foreach (var (product, count) in new[] { ("Iron Ingot", 120), ("Bread", 0), ("Packed Coal", 12) })
        {
            // Each copy joins the template's own parent, so the rows lie where the card would put
            // them. The template may be inactive, as the search above allows, hence the copy is
            // switched on.
            var copy = element.Clone(element.Node.Parent);
            copy.Node.SetActive(true);
            copy.FillWith(new MaterialRequirement(game.Product(product), count));
        }
    }

    [Gallery("ShopWindow-factories", Town = nameof(Unbuilt), Settle = 1.5f)]
    private static void Factories(Playtest game) => game.Tap("Shop").Tap("Factories");

    [Gallery("ShopWindow-farming", Settle = 1.5f)]
    private static void Farming(Playtest game) => game.Tap("Shop").Tap("Farming");

    [Gallery("ShopWindow-decorations", Settle = 1.5f)]
    private static void Decorations(Playtest game) => game.Tap("Shop").Tap("Decorations");

    [Gallery("ShopWindow-special", Level = 3, Settle = 1.5f)]
    private static void Special(Playtest game) => game.Tap("Shop").Tap("Special");

    [Gallery("PopulationInfoPopup")]
    private static void Population(Playtest game) => game.Tap("Population");
}
