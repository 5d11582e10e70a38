/*
 * Compares the asset links in the config with the sprites that were baked. Run goes through the
 * config's sections, and the helpers build the expected sprite names and pass each result to
 * Demand, which reports a failure against its owner and carries on, so one run shows all the gaps.
 * Both lookups come from ContentChecks, which fills them from sprites already baked, so this has
 * to run after the drawing jobs.
 */
using Garnock.Domain.Props;
using Garnock.Domain.Props.Buildings;
using Garnock.Domain.Props.Shop;

namespace Hollowmere.Baker.Checks;

/// <summary>
/// Every asset link that names a sprite has one, with the further pictures that its kind needs, and no two products or
/// buildings that the player tells apart share one picture under two names.
/// </summary>
internal sealed class ArtCheck(Inspection inspection, Func<string, bool> hasSprite, Func<string, string?> pictureOf) : Check(inspection)
{
    /// <summary>
    /// The one numbered picture that is demanded of each ground, as its link plus '/15'; the other
    /// numbers go unchecked here.
    /// </summary>
    private const int FullGround = 15;

    public override void Run()
    {
        DemandSprites(Config.Products.Values, product => product.AssetLink);
        DemandSprites(Config.ProductionContracts, contract => contract.AssetLink);
        DemandSprites(Config.Buildings.Values, building => building.AssetLink);
        DemandSprites(Config.ExpansionObjects.Values, obstacle => obstacle.AssetLink);
        DemandSprites(Config.Achievements.Values, achievement => achievement.AssetLink);
        DemandSprites(Config.Avatars.Values, avatar => avatar.AssetLink);
        DemandSprites(Config.CopterCustomers.Values, customer => customer.IconAssetLink);
        DemandSprites(Config.MineTools.Values, tool => tool.AssetLink);
        DemandSprites(Config.Shop, sheet => sheet.AssetLink);
        DemandSprites(Config.Shop.SelectMany(sheet => sheet.Items).OfType<SpecialShopItem>(), item => item.AssetLink);
        DemandSprites(Config.GroundImageTilesCollections, ground => ground.AssetLink, $"/{FullGround}");
        DemandSprites(Config.RoadTiles.Values.Where(road => road != Constants.EmptyRoadTile), road => road.AssetLink, "/0");

        var ruins = Config.Buildings.Values.Where(building => building.StartState == ConstructionState.NeedActivation);
        // A ruin needs this picture on top of the plain one demanded above.
        DemandSprites(ruins, ruin => ruin.AssetLink, "/Ruin");

        // Products and buildings are compared apart, so a product may share its picture with a
        // building.
        DemandOwnPictures(Config.Products.Values, product => product.AssetLink);
        DemandOwnPictures(Config.Buildings.Values, building => building.AssetLink);

        // The box depends on the footprint alone: all buildings of 2 by 3 share
        // Construction/2x3/Box.
        foreach (var building in Config.Buildings.Values.Where(building => building.ConstructionTime > 0))
            DemandSprite(building, $"Construction/{building.Width}x{building.Height}/Box");

        var fields = Config.Buildings.Values.OfType<DiveBuildingProp>();
        foreach (var crop in fields.SelectMany(field => field.Production.Contracts.Values))
        {
            // Only the last segment of the link counts, so a link 'Goods/Wheat' asks for
            // Crops/Wheat/1, /2 and /3.
            foreach (var stage in Enumerable.Range(1, 3))
                DemandSprite(crop, $"Crops/{Path.GetFileName(crop.AssetLink.Path)}/{stage}");
        }
    }

    private void DemandSprites<T>(IEnumerable<T> owners, Func<T, ArtAssetLink> linkOf, string suffix = "") where T : class
    {
        foreach (var owner in owners)
            DemandSprite(owner, linkOf(owner).Path + suffix);
    }

    private void DemandOwnPictures<T>(IEnumerable<T> owners, Func<T, ArtAssetLink> linkOf) where T : class
    {
        // Names without a digest are dropped, or all missing sprites would form one group of
        // equals. When ContentChecks.Run gets no pictureOf, each digest is null and nothing is
        // compared.
        var named = owners.Select(owner => (Owner: owner, Name: linkOf(owner).Path)).Where(item => pictureOf(item.Name) is not null);
        foreach (var same in named.GroupBy(item => pictureOf(item.Name)))
        {
            // Several owners may use one link, in whatever case: 'A' and 'a' count as one name,
            // while 'A' and 'B' with equal pixels are reported.
            var names = same.Select(item => item.Name).Distinct(StringComparer.OrdinalIgnoreCase).ToList();
            Demand(names.Count == 1, same.Last().Owner, $"'{names[^1]}' is the same picture as '{names[0]}'.");
        }
    }

    private void DemandSprite(object owner, string name) => Demand(hasSprite(name), owner, $"There is no sprite '{name}'.");
}
